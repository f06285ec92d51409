/*
 * Checks what sets a MineExplosion off and what its blast does. The Mine helper builds a trigger
 * ball of radius 0.5; tests bring bodies into it, step the engine, then read the mine's Explosion,
 * the recorded hits and whether its object is gone.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons.Explosives;

public sealed class MineExplosionTests
{
    private readonly CombatScene _scene = new();

    /// <summary>
    /// The layer and the receiver both matter: an enemy-layer body without a receiver and a
    /// dead-body-layer one with a receiver each leave the mine alone.
    /// </summary>
    [Theory]
    [InlineData(KitLayers.Enemy, true, true)]
    [InlineData(KitLayers.Player, true, true)]
    [InlineData(KitLayers.Projectile, false, false)]
    [InlineData(KitLayers.Enemy, false, false)]
    [InlineData(KitLayers.DeadBody, true, false)]
    public void AMine_GoesOffUnderAChickenOrThePlayer_AndNothingElse(int layer, bool hasReceiver, bool goesOff)
    {
        var mine = Mine(Vector3.Zero);
        var walker = _scene.Engine.CreateObject("Walker");
        walker.Layer = layer;
        walker.Transform.Position = new Vector3(-3f, 0.2f, 0f);
        walker.AddComponent<SphereCollider>().Radius = 0.2f;
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        var receiver = hasReceiver ? walker.AddComponent<RecordingReceiver>() : null;

        // Forty steps of 0.1 carry the walker from x = −3 to x = 1, through the trigger and out
        // the other side, so a mine that stays quiet was really crossed.
        for (var i = 0; i < 40; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0f, 0f);
            _scene.Step();
        }

        Assert.Equal(goesOff, mine.Explosion is not null);
        Assert.Equal(goesOff, mine.GameObject.IsDestroyed);
        if (goesOff)
        {
            var hit = Assert.Single(receiver!.Hits);
            Assert.True(hit.IsExplosion);
            Assert.False(hit.IsPlayer);
            Assert.Null(hit.Attacker);
        }
    }

    [Fact]
    public void AMine_GoesOffOnce_EvenWithTwoChickensOnIt_AndHurtsWhatIsNearWithItsOwnFigures()
    {
        var mine = Mine(Vector3.Zero);
        // Set before the first step, because the mine goes off during the steps and must already
        // hold these figures.
        mine.explosionDamage = 100f;
        mine.radius = 4f;
        var near = _scene.Target("Near", new Vector3(2f, 0.15f, 0f));
        var far = _scene.Target("Far", new Vector3(0f, 0.15f, 4.5f));
        _scene.Target("First", new Vector3(0.1f, 0.1f, 0f));
        _scene.Target("Second", new Vector3(-0.1f, 0.1f, 0f));

        _scene.Step(3);

        var explosions = _scene.Engine.FindObjectsOfType<ExplosionObject>();
        Assert.Single(explosions);
        // Near is 2 out of a radius of 4, which gives 50; the tolerance covers its 0.15 height,
        // which lowers that to about 49.9.
        Assert.Equal(100f * (1f - 2f / 4f), Assert.Single(near.Hits).Damage, 0.5f);
        Assert.Empty(far.Hits);
    }

    private MineExplosion Mine(Vector3 at)
    {
        var mine = _scene.Engine.CreateObject("Mine");
        mine.Layer = KitLayers.Trigger;
        mine.Transform.Position = at;
        var trigger = mine.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        return mine.AddComponent<MineExplosion>();
    }
}
