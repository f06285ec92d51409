/*
 * Throws grenades over a ground slab whose top is at y = 0 and checks the bounce, the fuse, a
 * frozen clock and the layer. GrenadeProjectile.Throw starts each one and CombatScene steps it.
 * Explosion is null while the fuse burns and set once it ends, which is how the timing tests tell
 * the two apart.
 */
using System.Numerics;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons.Explosives;

public sealed class GrenadeProjectileTests
{
    private readonly CombatScene _scene = new();

    public GrenadeProjectileTests() => _scene.Wall(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), KitLayers.Ground);

    [Fact]
    public void AGrenadeThrownAtTheGround_BouncesBackUp_AndRollsToRest()
    {
        var grenade = GrenadeProjectile.Throw(_scene.Engine, new Vector3(0f, 1.5f, 0f), new Vector3(0f, -6f, 4f), null);
        var body = grenade.GetComponent<Engine.Physics.Rigidbody>()!;
        var wentUp = false;

        for (var i = 0; i < 60; i++)
        {
            _scene.Step();
            // Latched over all 60 frames, since the bounce may come on any of them; the throw
            // itself is downward.
            wentUp |= body.Velocity.Y > 0.5f;
        }

        Assert.True(wentUp, "It struck the ground without bouncing.");
        Assert.InRange(grenade.Transform.Position.Y, 0f, 0.2f);
    }

    [Fact]
    public void TheFuse_BurnsForTwoAndAHalfSeconds_ThenTheBlastIsWhereTheGrenadeLay()
    {
        var thrower = _scene.Engine.CreateObject("Player").Transform;
        var grenade = GrenadeProjectile.Throw(_scene.Engine, new Vector3(0f, 0.3f, 0f), new Vector3(2f, 0f, 0f), thrower);

        _scene.Run(2.4f);
        Assert.Null(grenade.Explosion);
        // Taken at 2.4 s, just before the blast at 2.5 s, so the 0.2 allowed below covers only the
        // last bit of rolling.
        var lay = grenade.Transform.Position;
        _scene.Run(0.15f);

        Assert.NotNull(grenade.Explosion);
        Assert.True(grenade.Explosion.Exploded);
        Assert.True(Vector3.Distance(lay, grenade.Explosion.Transform.Position) < 0.2f);
        Assert.Same(thrower, grenade.Explosion.attacker);
        Assert.True(grenade.GameObject.IsDestroyed);
    }

    [Fact]
    public void AFrozenGame_HoldsTheFuse()
    {
        var grenade = GrenadeProjectile.Throw(_scene.Engine, new Vector3(0f, 0.3f, 0f), Vector3.Zero, null);
        _scene.Run(1f);
        _scene.Engine.Time.TimeScale = 0f;

        _scene.Run(5f);
        Assert.Null(grenade.Explosion);
        _scene.Engine.Time.TimeScale = 1f;
        // Only unfrozen time counts: 1 s before the freeze and 1.6 s after make 2.6 s, just past
        // the fuse.
        _scene.Run(1.6f);

        Assert.NotNull(grenade.Explosion);
    }

    [Fact]
    public void AThrownGrenade_IsOnTheProjectileLayer()
    {
        var grenade = GrenadeProjectile.Throw(_scene.Engine, Vector3.One, Vector3.Zero, null);

        Assert.Equal(KitLayers.Projectile, grenade.GameObject.Layer);
    }
}
