using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Weapons.Effects;

/// <summary>Keeps a cloud of bees hanging round a hive: a few are born every moment about the middle of the hive.</summary>
public sealed class HiveSwarm : Component
{
    private const float Every = 0.25f;

    private float _wait;

    public ParticleEmitter? Bees { get; set; }

    /// <summary>Height above the object the bees gather round, in metres.</summary>
    public float Height { get; set; } = 0.9f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f || Bees is null)
            return;
        _wait += Every;
        Bees.Emit(5, Transform.Position + new Vector3(0f, Height, 0f), Vector3.UnitY);
    }
}
