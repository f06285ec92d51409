/*
 * Tests the map as physics sees it, with rays, overlaps and a walking player. Ray and overlap
 * tests read one map, Shared, built on first use; tests that walk a player build their own,
 * because stepping the engine and adding a body would alter what the others see. In those, Player
 * makes the controller, Walk drives it in fixed steps, and the test then measures where it stands
 * against MapBorder.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Tests.World.Map;

/// <summary>The map in the physics world: each map is built afresh, as these tests move bodies about in it.</summary>
public class MapCollisionTests
{
    private const float Gravity = -9.81f;

    /// <summary>
    /// Lazy puts the build off until a test needs it and runs it once, even when several threads
    /// ask.
    /// </summary>
    private static readonly Lazy<(GameEngine Engine, MissionMap Map)> Shared = new(() => BuiltMaps.Build(MapBuilder.MissionSeed));

    public static TheoryData<float, float> GroundPoints => new()
    {
        { 0f, -20f }, { -1f, 12f }, { 36f, -17f }, { 30f, 25f }, { -55f, 30f }, { 60f, 40f }, { -62f, -50f }, { 84f, 3f },
    };

    [Theory]
    [MemberData(nameof(GroundPoints))]
    public void ARayFromAbove_HitsTheGroundAtItsHeight(float x, float z)
    {
        var (engine, map) = Shared.Value;

        // Takes every hit rather than the first, since something may stand over the point. From a
        // height of 200 the ray reaches down to -200.
        var hits = engine.Physics.RaycastAll(new Vector3(x, 200f, z), -Vector3.UnitY, 400f);

        // Exactly one mesh collider may lie under the point, so a second tile overlapping there
        // fails as surely as a hole.
        var ground = Assert.Single(hits, h => h.Collider is MeshCollider);
        Assert.Equal("TerrainTile", ground.Collider.GameObject.Name);
        Assert.Equal(map.Terrain.HeightAt(x, z), ground.Point.Y, 2);
        // A Y above 0.5 means the normal leans less than 60 degrees from straight up.
        Assert.True(ground.Normal.Y > 0.5f, $"the ground's normal {ground.Normal} does not face up");
    }

    /// <summary>
    /// Each row gives a description for the failure message, the muzzle, the direction and the
    /// object name expected. A muzzle height under 5 is measured from the ground; from 5 up it is a
    /// world height.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, string> Aims => new()
    {
        { "the barn's front wall", new Vector3(-1f, 2f, 8f), Vector3.UnitZ, "Barn" },
        { "the barn's roof", new Vector3(-1f, 12f, 5f), Vector3.Normalize(new Vector3(0f, -1f, 1.2f)), "Barn" },
        { "a rail of the paddock's east fence", new Vector3(14f, 0.9f, 4f), -Vector3.UnitX, "Fence" },
        { "the silo", new Vector3(8.9f, 3f, 30f), -Vector3.UnitZ, "Silo" },
        { "the farmhouse", new Vector3(-12f, 1.5f, 15f), -Vector3.UnitX, "Farmhouse" },
        { "the tractor", new Vector3(16.5f, 1f, 2f), Vector3.UnitZ, "Tractor" },
        { "the edge above the hedge", new Vector3(0f, 2.5f, -50f), -Vector3.UnitZ, "Edge" },
        { "the gate in the hedge", new Vector3(MapBorder.GatePoint.X * 0.9f, 1f, MapBorder.GatePoint.Y * 0.9f), Vector3.Normalize(new Vector3(MapBorder.GatePoint.X, 0f, MapBorder.GatePoint.Y)), "Gate" },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void AShot_StopsAtTheFirstSolidPieceInItsWay(string what, Vector3 muzzle, Vector3 direction, string piece)
    {
        var (engine, _) = Shared.Value;
        // Low shots are aimed from that height over the ground where they are aimed at, so a rail's height is a rail's height.
        var target = muzzle + direction * 5f;
        // Where the ground 5 m ahead is at 1.5, a muzzle at 0.9 starts from 2.4. The roof shot, at
        // 12, is used as written.
        var origin = muzzle.Y < 5f ? muzzle + new Vector3(0f, Ground(target), 0f) : muzzle;

        Assert.True(engine.Physics.Raycast(origin, direction, out var hit, 80f), $"a shot at {what} hits nothing");

        Assert.Equal(piece, hit.Collider.GameObject.Name);
    }

    [Fact]
    public void AShotAtATree_HitsItsTrunkAndPassesThroughItsLeaves()
    {
        var (engine, _) = Shared.Value;
        // A tree more than 10 m inside the border keeps the hedge out of the 6 m approach to its
        // trunk.
        var tree = engine.Objects.First(o => o.Name == "Tree" && MapBorder.Inside(new Vector2(o.Transform.Position.X, o.Transform.Position.Z)) > 10f);
        var trunk = tree.Transform.Position;
        var eye = trunk + new Vector3(-6f, 1f, 0f);

        Assert.True(engine.Physics.Raycast(eye, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("Tree", hit.Collider.GameObject.Name);
        // The hit must lie on the near side, at most 0.5 m before the trunk's centre, so a
        // collider as wide as the crown would fail.
        Assert.InRange(hit.Point.X, trunk.X - 0.5f, trunk.X);

        // Passes 2.5 m to the side of the trunk, at a height that grows with the tree. A miss or a
        // hit on something else is fine; only a hit on a tree fails.
        var throughTheCrown = engine.Physics.Raycast(trunk + new Vector3(-6f, 4.3f * tree.Transform.LocalScale.Y, 2.5f), Vector3.UnitX, out var leaf, 12f);
        Assert.False(throughTheCrown && leaf.Collider.GameObject.Name == "Tree", "the leaves stopped a shot");
    }

    public static TheoryData<float> Headings => new() { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f };

    [Theory]
    [MemberData(nameof(Headings))]
    public void APlayerWalkingOutward_IsStoppedInsideTheHedge(float degrees)
    {
        var (engine, map) = BuiltMaps.Build(MapBuilder.MissionSeed);
        // Headings run like a compass over the ground: 0 degrees is +Z and 90 is +X.
        var heading = new Vector3(MathF.Sin(degrees * MathF.PI / 180f), 0f, MathF.Cos(degrees * MathF.PI / 180f));
        // Set off from 50 m out, clear of the farmyard, from open ground found near there.
        var from = new Vector2(heading.X, heading.Z) * 50f;
        Assert.True(map.Walkability.TryNearestWalkable(from, 6f, out var open));
        var player = Player(engine, map.OnGround(open));

        // At 6 m/s for 8 s the player could cover 48 m, which from about 50 m out would bring it
        // to nearly 98 m if nothing stood in the way.
        Walk(engine, player, heading, 6f, 8f);

        var at = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
        Assert.True(MapBorder.Inside(at) > 0f, $"walking out at {degrees} degrees the player got past the hedge, to {at}");
    }

    [Fact]
    public void APlayerWalkingDownTheLane_IsStoppedByTheGate()
    {
        var (engine, map) = BuiltMaps.Build(MapBuilder.MissionSeed);
        var gate = MapBorder.GatePoint;
        var player = Player(engine, map.OnGround(gate * 0.85f));
        var heading = Vector3.Normalize(new Vector3(gate.X, 0f, gate.Y));

        Walk(engine, player, heading, 6f, 6f);

        var at = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
        Assert.True(MapBorder.Inside(at) > 0f, $"the player walked out through the gate, to {at}");
        // The two bounds work together: the first shows the gate held, and this one that the
        // player really reached it instead of catching on something earlier in the lane.
        Assert.True(MapBorder.Inside(at) < 1.5f, $"the player stopped short of the gate, at {at}");
    }

    [Fact]
    public void AtEveryStart_APlayerStandsClearOfEverySolid()
    {
        var (engine, map) = Shared.Value;

        foreach (var start in map.Anchors.Starts.Concat(map.Anchors.Markers))
        {
            // The sphere spans 0.65 to 1.55 m above the feet, so it touches what crowds the body
            // but not the ground it stands on.
            var touching = engine.Physics.OverlapSphere(start.Transform.Position + new Vector3(0f, 1.1f, 0f), 0.45f);
            Assert.True(touching.Length == 0, $"{start.Name} overlaps {string.Join(", ", touching.Select(c => c.GameObject.Name))}");
        }
    }

    private static float Ground(Vector3 at) => Shared.Value.Map.Terrain.HeightAt(at.X, at.Z);

    /// <summary>A player as the kit will make one: a 1.8 m capsule of radius 0.4 standing on its origin.</summary>
    private static CharacterController Player(GameEngine engine, Vector3 feet)
    {
        var player = engine.CreateObject("Player");
        player.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        // Half the height, which puts the bottom of the capsule at the object's origin: 0.9 - 1.8
        // / 2 = 0.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        engine.Step(1, GameTime.FixedDeltaTime);
        return controller;
    }

    /// <summary>Walks and jumps at <paramref name="speed"/> along <paramref name="heading"/>: a jump whenever it lands, to try the edge's height too.</summary>
    private static void Walk(GameEngine engine, CharacterController controller, Vector3 heading, float speed, float seconds)
    {
        var rise = 0f;
        // Rounds before the cast because the division can land just under a whole number, and
        // truncating would then lose a step.
        for (var i = 0; i < (int)MathF.Round(seconds / GameTime.FixedDeltaTime); i++)
        {
            // Landing starts a new jump at 5 m/s, which peaks about 1.27 m up (25 / 19.62); in the
            // air, gravity wears the speed down step by step.
            rise = controller.IsGrounded ? 5f : rise + Gravity * GameTime.FixedDeltaTime;
            // Move is given a distance, not a speed, hence the factor of one step's time.
            controller.Move((heading * speed + new Vector3(0f, rise, 0f)) * GameTime.FixedDeltaTime);
            engine.Step(1, GameTime.FixedDeltaTime);
        }
    }
}
