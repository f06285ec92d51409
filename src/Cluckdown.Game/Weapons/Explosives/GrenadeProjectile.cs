using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Weapons.Models;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons.Explosives;

/// <summary>A thrown grenade: a small heavy ball that bounces and rolls, and goes off when its fuse has burnt down.</summary>
public sealed class GrenadeProjectile : Component
{
    public const float Radius = 0.045f;

    /// <summary>The rounding of a sum of fixed steps, so a fuse of a whole number of steps ends on its last one.</summary>
    private const float FuseSlack = 1e-4f;

    private static readonly Lazy<Mesh> SharedMesh = new(HeldModels.ThrownGrenade);

#pragma warning disable IDE1006 // Named as the kit's projectiles are set up.
    /// <summary>Seconds of game time from the throw to the blast.</summary>
    public float fuse = WeaponRoster.Grenade.Fuse;

    /// <summary>Who threw it; the blast's hits carry it.</summary>
    public Transform? thrower;
#pragma warning restore IDE1006

    private float _burnt;

    /// <summary>The blast, once the fuse has burnt down.</summary>
    public ExplosionObject? Explosion { get; private set; }

    /// <summary>Throws a grenade from <paramref name="position"/> at <paramref name="velocity"/>, tumbling as it goes.</summary>
    public static GrenadeProjectile Throw(GameEngine engine, Vector3 position, Vector3 velocity, Transform? thrower)
    {
        GrenadeProjectile grenade;
        Rigidbody body;
        using (engine.BeginBuild())
        {
            var gameObject = engine.CreateObject("Grenade");
            gameObject.Layer = KitLayers.Projectile;
            gameObject.Transform.Position = position;
            gameObject.AddComponent<MeshRenderer>().Mesh = SharedMesh.Value;
            gameObject.AddComponent<SphereCollider>().Radius = Radius;
            body = gameObject.AddComponent<Rigidbody>();
            body.Mass = 0.4f;
            body.Bounciness = 0.35f;
            body.Friction = 0.8f;
            body.Drag = 0.05f;
            // Heavy spin damping: a ball rolls for ever on a physics ground, and a grenade should stop near where it lands.
            body.AngularDrag = 8f;
            grenade = gameObject.AddComponent<GrenadeProjectile>();
            grenade.thrower = thrower;
        }

        body.Velocity = velocity;
        body.AngularVelocity = new Vector3(engine.Random.Range(-8f, 8f), engine.Random.Range(-3f, 3f), engine.Random.Range(-8f, 8f));
        return grenade;
    }

    // The fuse burns in the fixed steps, with the flight: after the same flight at any frame rate, it blows where it lies.
    protected override void FixedUpdate()
    {
        _burnt += Time.DeltaTime;
        if (Explosion is not null || _burnt < fuse - FuseSlack)
            return;
        Explosion = ExplosionObject.At(Engine, Transform.Position + new Vector3(0f, Radius, 0f), thrower);
        Explosion.Explode();
        Destroy(GameObject);
    }
}
