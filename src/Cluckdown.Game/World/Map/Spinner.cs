using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Map;

/// <summary>Turns its object steadily about its own Z axis on game time, so it stops when the game is frozen.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
