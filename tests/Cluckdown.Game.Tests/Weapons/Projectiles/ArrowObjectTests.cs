/*
 * Follows an ArrowObject through its life: a ballistic flight, the hit on what it meets, sticking
 * there, riding along, being released, and the end of a flight that meets nothing. Each test
 * shoots with a start point and a launch velocity, runs time for long enough to arrive, and reads
 * the arrow's state and the receivers' hits. A stuck arrow is a kinematic trigger parented to the
 * part it struck; Release turns it back into a loose solid body.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.Weapons.Projectiles;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons.Projectiles;

public sealed class ArrowObjectTests
{
    /// <summary>
    /// Used only to work out the expected arc, so it has to agree with the gravity the scene
    /// applies.
    /// </summary>
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private readonly CombatScene _scene = new();

    [Fact]
    public void AnArrowThatStrikesAChickensPart_DeliversOnePlayersHit_AndSticksInThePart()
    {
        var (_, parts) = _scene.Creature(new Vector3(0f, 0.5f, 12f), Vector3.Zero);
        var shooter = _scene.Engine.CreateObject("Player").Transform;
        // At 45 a second the arrow needs about 0.27 seconds for the 12 units. It gains about 0.35
        // from the upward speed and loses as much to gravity, so it arrives near its starting
        // height.
        var arrow = ArrowObject.Shoot(_scene.Engine, new Vector3(0f, 0.55f, 0f), new Vector3(0f, 1.3f, 45f), shooter);

        _scene.Run(0.5f);

        var part = parts[0];
        var hit = Assert.Single(part.Hits);
        Assert.Equal(WeaponRoster.HuntingBow.Damage, hit.Damage);
        Assert.True(hit.IsPlayer);
        Assert.False(hit.IsExplosion);
        Assert.Same(shooter, hit.Attacker);
        // A dot product above 0.99 keeps the direction within about 8 degrees of straight ahead.
        Assert.True(Vector3.Dot(hit.AttackDir, Vector3.UnitZ) > 0.99f);
        Assert.False(arrow.Flying);
        Assert.Same(part.GetComponent<Collider>(), arrow.StuckIn);
        Assert.Same(part.Transform, arrow.Transform.Parent);
        // Kinematic keeps the stuck arrow from falling out, and as a trigger it does not push
        // against the part.
        Assert.True(arrow.Body.IsKinematic);
        Assert.True(arrow.Box.IsTrigger);
        Assert.False(arrow.falling);
        Assert.Equal(HitTarget.Receiver, arrow.Struck);
    }

    [Fact]
    public void AStuckArrow_RidesWithThePartItIsIn()
    {
        var (_, parts) = _scene.Creature(new Vector3(0f, 0.5f, 6f), Vector3.Zero);
        var arrow = ArrowObject.Shoot(_scene.Engine, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.75f, 40f), null);
        _scene.Run(0.3f);
        var offset = arrow.Transform.Position - parts[0].Transform.Position;

        // Only the part is moved, so the arrow can keep its offset only by being carried along.
        // The single hit checked below shows that riding deals no further damage.
        parts[0].Transform.Position += new Vector3(3f, 0f, 1f);
        _scene.Run(0.1f);

        Assert.True(Vector3.Distance(offset, arrow.Transform.Position - parts[0].Transform.Position) < 1e-3f);
        Assert.Single(parts[0].Hits);
    }

    [Fact]
    public void AReleasedArrow_IsLetGo_ALooseSolidBody_Usable_AndFalls()
    {
        var (_, parts) = _scene.Creature(new Vector3(0f, 2f, 6f), Vector3.Zero);
        var arrow = ArrowObject.Shoot(_scene.Engine, new Vector3(0f, 2f, 0f), new Vector3(0f, 0.75f, 40f), null);
        _scene.Run(0.3f);
        var height = arrow.Transform.Position.Y;

        arrow.Release();
        _scene.Run(0.3f);

        Assert.Null(arrow.Transform.Parent);
        Assert.False(arrow.Body.IsKinematic);
        Assert.False(arrow.Box.IsTrigger);
        Assert.Equal(ArrowObject.UsableTag, arrow.GameObject.Tag);
        Assert.True(arrow.falling);
        // Free fall for 0.3 seconds is about 0.44, so a drop of 0.2 leaves a wide margin.
        Assert.True(arrow.Transform.Position.Y < height - 0.2f, "A released arrow hung in the air.");
        Assert.Single(parts[0].Hits);
    }

    [Fact]
    public void AnArrow_FliesTheBallisticArc_AndSticksInTheGroundOrAWallWithNoHitOnAnyone()
    {
        var wall = _scene.Wall(new Vector3(0f, 0f, 30f), new Vector3(10f, 20f, 0.5f));
        var start = new Vector3(0f, 1.5f, 0f);
        var launch = new Vector3(0f, 0f, WeaponRoster.HuntingBow.LaunchSpeed);
        var arrow = ArrowObject.Shoot(_scene.Engine, start, launch, null);

        _scene.Run(1f);

        // The wall is 0.5 thick, so its near face is at 29.75; dividing by the forward speed gives
        // the time of flight to it.
        var expected = Ballistics.PositionAt(start, launch, Gravity, (30f - 0.25f) / launch.Z);
        // The arrow's position lies behind its point, so the tip is taken 0.7 further along its
        // forward direction before it is compared with the wall.
        var tip = arrow.Transform.Position + arrow.Transform.Forward * 0.7f;
        Assert.Same(wall, arrow.StuckIn);
        Assert.Equal(expected.Y, tip.Y, 0.05f);
        Assert.Equal(HitTarget.Nothing, arrow.Struck);
        Assert.InRange(tip.Z, 29.75f, 30.25f);
    }

    [Fact]
    public void AnArrow_PassesThroughWhatIsNotInTheShotMask_AndFlightsThatMeetNothingEnd()
    {
        var player = _scene.Target("Player", new Vector3(0f, 0f, 3f), radius: 0.5f, layer: KitLayers.Player);
        var behind = _scene.Target("Hen", new Vector3(0f, 0f, 8f));
        var through = ArrowObject.Shoot(_scene.Engine, Vector3.Zero, new Vector3(0f, 1f, 40f), null);
        // Starts 50 to the side, clear of both targets. At 60 a second upward it is back at its
        // starting height after about 12.2 seconds, so the 13 seconds run below cover the whole
        // flight.
        var upward = ArrowObject.Shoot(_scene.Engine, new Vector3(50f, 0f, 0f), new Vector3(0f, 60f, 0f), null);

        _scene.Run(13f);

        Assert.Empty(player.Hits);
        Assert.Single(behind.Hits);
        // The arrow that struck the hen remains after the same 13 seconds; only the one that met
        // nothing is removed.
        Assert.False(through.GameObject.IsDestroyed);
        Assert.True(upward.GameObject.IsDestroyed);
    }
}
