/*
 * Checks the blast of ExplosionObject: damage by distance, one hit per creature, cover behind
 * walls, the push on loose bodies and the single detonation. Tests place receivers or bodies with
 * CombatScene, create the blast with ExplosionObject.At and then either call Explode, whose
 * results can be read at once, or step the engine so that the object sets itself off.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons.Explosives;

namespace Cluckdown.Game.Tests.Weapons.Explosives;

public sealed class ExplosionObjectTests
{
    private readonly CombatScene _scene = new();

    /// <summary>
    /// The damages follow a straight fall-off over 7 units: 160 × (1 − 1.75 / 7) = 120 and 160 × (1
    /// − 6.3 / 7) = 16. Distance runs to the target's centre; measuring to the near side of its
    /// 0.15 ball would give higher figures.
    /// </summary>
    [Theory]
    [InlineData(0f, 160f)]
    [InlineData(1.75f, 120f)]
    [InlineData(3.5f, 80f)]
    [InlineData(6.3f, 16f)]
    public void AReceiverInReach_TakesOneHit_ByDistance_AsAnExplosionThatIsNotThePlayers(float distance, float damage)
    {
        var thrower = _scene.Engine.CreateObject("Player").Transform;
        var target = _scene.Target("Hen", new Vector3(distance, 1f, 0f));

        ExplosionObject.At(_scene.Engine, new Vector3(0f, 1f, 0f), thrower).Explode();

        var hit = Assert.Single(target.Hits);
        Assert.Equal(damage, hit.Damage, 0.01f);
        Assert.True(hit.IsExplosion);
        Assert.False(hit.IsPlayer);
        Assert.Equal(new Vector3(0f, 1f, 0f), hit.AttackerPos);
        Assert.Same(thrower, hit.Attacker);
    }

    /// <summary>
    /// At 7.05 the ball still reaches in to 6.90, so touching the blast's sphere is not enough to
    /// be hurt.
    /// </summary>
    [Theory]
    [InlineData(7.05f)]
    [InlineData(9f)]
    public void AtTheEdgeAndBeyond_NothingIsHurt(float distance)
    {
        var target = _scene.Target("Hen", new Vector3(distance, 0f, 0f));

        ExplosionObject.At(_scene.Engine, Vector3.Zero, null).Explode();

        Assert.Empty(target.Hits);
    }

    [Fact]
    public void AChickenOfManyParts_IsHitOnce_AtItsPartNearestTheBlast_AndTwoChickensOnceEach()
    {
        var (health, parts) = _scene.Creature(new Vector3(2f, 0f, 0f), new Vector3(0.3f, 0f, 0f), new Vector3(-0.3f, 0f, 0f), new Vector3(0f, 0.3f, 0f));
        var (otherHealth, otherParts) = _scene.Creature(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0.2f, 0f));

        ExplosionObject.At(_scene.Engine, Vector3.Zero, null).Explode();

        // The parts lie 2.3, 1.7 and about 2.02 from the blast, so the second is struck; in the
        // other creature 2.8 beats about 3.01.
        Assert.Equal([0, 1, 0], parts.Select(p => p.Hits.Count));
        Assert.Equal([1, 0], otherParts.Select(p => p.Hits.Count));
        // The root receivers have no collider, and the blast must not pass a second hit up to
        // them.
        Assert.Empty(health.Hits);
        Assert.Empty(otherHealth.Hits);
    }

    [Fact]
    public void TheDirectionOfEachHit_PointsFromTheBlastToWhatItStruck()
    {
        var east = _scene.Target("East", new Vector3(3f, 0f, 0f));
        var north = _scene.Target("North", new Vector3(0f, 0f, 2f));

        ExplosionObject.At(_scene.Engine, Vector3.Zero, null).Explode();

        // The targets stand 3 and 2 away, yet the expected vectors have length 1, so the direction
        // is normalised.
        Assert.Equal(Vector3.UnitX, east.Hits[0].AttackDir);
        Assert.Equal(Vector3.UnitZ, north.Hits[0].AttackDir);
    }

    [Fact]
    public void AWallBetween_ShieldsWhatIsBehindIt_ButNotWhatIsBesideIt()
    {
        // The wall fills x from 1.8 to 2.2 and z from −1.5 to 1.5: it cuts the line to "Behind"
        // but not the one along z to "Beside".
        _scene.Wall(new Vector3(2f, 0f, 0f), new Vector3(0.4f, 3f, 3f));
        var behind = _scene.Target("Behind", new Vector3(4f, 0f, 0f));
        var beside = _scene.Target("Beside", new Vector3(0f, 0f, 4f));

        ExplosionObject.At(_scene.Engine, Vector3.Zero, null).Explode();

        Assert.Empty(behind.Hits);
        Assert.Single(beside.Hits);
    }

    [Fact]
    public void LooseBodies_AreThrownAway_HarderNearer_AndEachOnce_WhileHeldBodiesStay()
    {
        var near = _scene.Loose(new Vector3(1f, 0f, 0f));
        var far = _scene.Loose(new Vector3(0f, 0f, -5f));
        var twoBoxes = _scene.Loose(new Vector3(-2f, 0f, 0f));
        // The lid has a collider but no Rigidbody, so one body offers the blast two colliders.
        var extra = _scene.Engine.CreateObject("Lid", twoBoxes.Transform);
        extra.Layer = twoBoxes.GameObject.Layer;
        extra.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        extra.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var held = _scene.Target("Held", new Vector3(0f, 0f, 1f));
        var explosion = ExplosionObject.At(_scene.Engine, Vector3.Zero, null);
        // Without lift the push on the near body lies wholly along X, which lets the formula below
        // be compared with that one component.
        explosion.upwardsModifier = 0f;

        explosion.Explode();

        var expectedNear = explosion.explosionForce * ExplosionForce.Falloff(1f, explosion.radius) / near.Mass;
        Assert.Equal(expectedNear, near.Velocity.X, 0.01f);
        Assert.True(far.Velocity.Z < 0f && far.Velocity.Length() < near.Velocity.Length());
        Assert.True(twoBoxes.Velocity.X < 0f);
        // This body has the same mass but is 2 away instead of 1, so a single push must leave it
        // slower than the near one.
        Assert.True(twoBoxes.Velocity.Length() < expectedNear, "A body with two boxes in reach was pushed twice.");
        Assert.Equal(Vector3.Zero, held.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void ABlast_HappensOnce_HoweverOftenItIsSetOff_AndOnItsOwnWhenItsObjectStarts()
    {
        var target = _scene.Target("Hen", new Vector3(2f, 0f, 0f));
        var explosion = ExplosionObject.At(_scene.Engine, Vector3.Zero, null);

        // The step makes the object start and explode by itself; the explicit call after it must
        // not add a second hit.
        _scene.Step();
        explosion.Explode();

        Assert.True(explosion.Exploded);
        Assert.Single(target.Hits);
    }

    [Fact]
    public void TheBlastsObject_IsGoneOnceItsSoundHasPlayed()
    {
        var explosion = ExplosionObject.At(_scene.Engine, Vector3.Zero, null);

        _scene.Run(3.1f);

        Assert.True(explosion.GameObject.IsDestroyed);
    }
}
