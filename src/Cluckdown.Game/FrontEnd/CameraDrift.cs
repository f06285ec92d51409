using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Circles the menu backdrop's camera slowly round a point, looking at it, on real time so that a frozen game
/// left behind by a mission does not stop it.
/// </summary>
public sealed class CameraDrift : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 24f;

    public float Height { get; set; } = 7f;

    /// <summary>Degrees a second; a full turn takes a few minutes.</summary>
    public float DegreesPerSecond { get; set; } = 1.6f;

    public float AngleDegrees { get; set; } = 200f;

    protected override void LateUpdate()
    {
        AngleDegrees = (AngleDegrees + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        var angle = AngleDegrees * MathF.PI / 180f;
        Transform.Position = Centre + new Vector3(MathF.Cos(angle) * Radius, Height, MathF.Sin(angle) * Radius);
        Transform.LookAt(Centre + new Vector3(0f, 1f, 0f));
    }
}
