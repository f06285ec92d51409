using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons.Explosives;

/// <summary>
/// A mine in the grass: a trigger on its object that goes off when a chicken or the player steps into it, in a blast
/// (<see cref="ExplosionObject"/>) that is nobody's. It goes off once and is gone.
/// </summary>
public sealed class MineExplosion : Component, ITriggerListener
{
#pragma warning disable IDE1006 // Named as the kit's explosives are set up in the scenes.
    public float explosionDamage = 120f;

    public float radius = 5f;
#pragma warning restore IDE1006

    /// <summary>The blast, once it has gone off.</summary>
    public ExplosionObject? Explosion { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Explosion is not null || !SetsItOff(other))
            return;
        Explosion = ExplosionObject.At(Engine, Transform.Position + new System.Numerics.Vector3(0f, 0.15f, 0f), attacker: null);
        Explosion.explosionDamage = explosionDamage;
        Explosion.radius = radius;
        Explosion.Explode();
        Destroy(GameObject);
    }

    /// <summary>A creature's part or the player, that can be hurt: a rolling grenade or a loose body does not set it off.</summary>
    private static bool SetsItOff(Collider other) =>
        other.GameObject.Layer is KitLayers.Enemy or KitLayers.Player && Hits.ReceiverOf(other.GameObject) is not null;
}
