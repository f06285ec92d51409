/*
 * Holds the map's anchors, which are the starts, markers, enemy groups, chicken spawn points and
 * roam areas, to the ground rules that players and chickens depend on. The tests read maps shared
 * through BuiltMaps, so they must not move or change anything in them. AssertOnWalkableGround
 * checks a point's cell and height, while AssertOpenStandingGround also checks edge, slope, pond
 * and solids for places where a body stands. World positions pass through Flat before they go to
 * the border or the walk grid.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.Tests.World.Map;

public class MapAnchorsTests
{
    private const float PlayerRadius = 0.4f;
    private const float PlayerHeight = 1.8f;
    /// <summary>
    /// In degrees, and exclusive: a start on a slope of exactly 14 fails.
    /// </summary>
    private const float SteepestStart = 14f;

    public static TheoryData<int> Seeds => BuiltMaps.Seeds;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheStarts_AreTwentyFiveNamedPlacesOnOpenGroundInsideTheHedge(int seed)
    {
        var map = BuiltMaps.For(seed);
        var starts = map.Anchors.Starts;

        Assert.Equal(25, starts.Count);
        for (var i = 0; i < starts.Count; i++)
        {
            // Names count from zero with two digits, so list order must run from "Start 00" to
            // "Start 24".
            Assert.Equal($"Start {i:00}", starts[i].Name);
            Assert.True(starts[i].ActiveSelf, $"{starts[i].Name} is inactive");
            AssertOpenStandingGround(map, starts[i]);
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheStarts_LookOutOverOpenGroundAlongPlusZAndNotStraightAtTheEdge(int seed)
    {
        var map = BuiltMaps.For(seed);

        foreach (var start in map.Anchors.Starts)
        {
            var at = Flat(start.Transform.Position);
            // The Y of a flattened point is world Z, so a start at (10, 5) needs a clear line to
            // (10, 13), and the next check needs (10, 23) to lie inside the border.
            Assert.True(map.Walkability.HasClearLine(at, at + new Vector2(0f, 8f)), $"{start.Name} at {at} faces something within 8 m");
            Assert.True(MapBorder.Inside(at + new Vector2(0f, 18f)) > 0f, $"{start.Name} at {at} faces the hedge within 18 m");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheMarkers_AreActiveTaggedAndFoundByTheirTag(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);
        var markers = map.Anchors.Markers;

        Assert.InRange(markers.Count, 8, 12);
        Assert.All(markers, m => Assert.Equal(MapAnchors.SpawnPointTag, m.Tag));
        Assert.All(markers, m => AssertOpenStandingGround(map, m));
        // Compared as sets, so order is free but membership is strict both ways: a marker the
        // search misses fails, and so does a tagged object that is not among the markers.
        Assert.Equal(markers.ToHashSet(), engine.FindObjectsWithTag(MapAnchors.SpawnPointTag).ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheEnemyGroups_AreFifteenInactiveObjectsEachWithSpawnPointsInItsArea(int seed)
    {
        var map = BuiltMaps.For(seed);
        var groups = map.Anchors.EnemyGroups;

        Assert.Equal(15, groups.Count);
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            Assert.Equal($"Enemy Group {i:00}", group.Group.Name);
            Assert.False(group.Group.ActiveSelf, $"{group.Group.Name} is active before any mission picks it");
            // Compared without a tolerance: the group's position must carry the area's centre over
            // unchanged.
            Assert.Equal(group.Area.Centre, Flat(group.Position));
            Assert.True(group.SpawnPoints.Count >= 8, $"{group.Group.Name} ({group.Area.Name}) has only {group.SpawnPoints.Count} spawn points");
            foreach (var point in group.SpawnPoints)
            {
                Assert.True(group.Area.Contains(Flat(point)), $"{group.Group.Name}: {point} lies outside {group.Area.Name}");
                AssertOnWalkableGround(map, point, group.Group.Name);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryPlaceAChickenOrAPlayerIsPut_CanBeWalkedToFromEveryStart(int seed)
    {
        var map = BuiltMaps.For(seed);
        var walk = map.Walkability;
        var places = map.Anchors.Starts.Concat(map.Anchors.Markers).Select(o => o.Transform.Position)
            .Concat(map.Anchors.EnemyGroups.SelectMany(g => g.SpawnPoints))
            .Concat(map.Anchors.ChickenSpawnPoints);

        // Places with the same region number count as joined. If they all share the first start's
        // region, any two of them share it too, so one pass covers every pair without a path
        // search.
        var home = RegionAt(walk, map.Anchors.Starts[0].Transform.Position);
        Assert.All(places, p => Assert.True(RegionAt(walk, p) == home, $"{p} cannot be reached from the first start"));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheChickenSpawnPoints_CoverTheWholePlayAreaOnWalkableGround(int seed)
    {
        var map = BuiltMaps.For(seed);
        var points = map.Anchors.ChickenSpawnPoints;

        // The quarter check below scales with this total: 60 points ask for 60 / 8 = 7 in each
        // quarter, about half an even share of 15. A point with X or Z exactly 0 has sign 0 and
        // counts for no quarter.
        Assert.True(points.Count >= 60, $"only {points.Count} chicken spawn points");
        Assert.All(points, p => AssertOnWalkableGround(map, p, "a chicken spawn point"));
        // Every quarter of the map gets its share, so chickens can turn up anywhere.
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Assert.True(points.Count(p => Math.Sign(p.X) == x && Math.Sign(p.Z) == z) >= points.Count / 8, $"too few spawn points in quarter ({x}, {z})");
    }

    [Fact]
    public void TheRoamAreas_HaveDistinctNamesAndLieInsideTheHedge()
    {
        var areas = BuiltMaps.For(MapBuilder.MissionSeed).Anchors.RoamAreas;

        Assert.Equal(areas.Count, areas.Select(a => a.Name).Distinct().Count());
        // The whole circle must fit, not just its centre: an area of radius 12 needs its centre
        // more than 12 m inside the border.
        Assert.All(areas, a => Assert.True(MapBorder.Inside(a.Centre) > a.Radius, $"{a.Name} reaches the hedge"));
    }

    private static void AssertOpenStandingGround(MissionMap map, GameObject anchor)
    {
        var position = anchor.Transform.Position;
        var at = Flat(position);
        Assert.True(MapBorder.Inside(at) > 4f, $"{anchor.Name} at {at} is at the edge of the play area");
        // The last argument is a number of decimals, so an anchor that hovers or sinks by a
        // centimetre fails.
        Assert.Equal(map.Terrain.HeightAt(at.X, at.Y), position.Y, 3);
        // The Y of a unit normal is the cosine of the slope, so the arc cosine gives the angle:
        // 0.97 comes to about 14.07 degrees and just fails.
        var slope = MathF.Acos(map.Terrain.NormalAt(at.X, at.Y, 1f).Y) * 180f / MathF.PI;
        Assert.True(slope < SteepestStart, $"{anchor.Name} at {at} stands on a {slope:F1} degree slope");
        Assert.True(map.Walkability.IsWalkable(at), $"{anchor.Name} at {at} stands on a blocked cell");
        Assert.True(MapLayout.PondDistance(at) > 1.3f, $"{anchor.Name} at {at} stands in the pond");
        foreach (var solid in map.Solids)
        {
            // Approximates a standing capsule by spheres along its axis, from 0.4 m up towards 1.4
            // m in steps of 0.2. Starting one radius up keeps the lowest sphere from reaching
            // below the feet.
            for (var lift = PlayerRadius; lift <= PlayerHeight - PlayerRadius; lift += 0.2f)
                Assert.True(solid.DistanceTo(position + new Vector3(0f, lift, 0f)) > PlayerRadius, $"{anchor.Name} at {at} stands inside {Describe(solid)}");
        }
    }

    private static void AssertOnWalkableGround(MissionMap map, Vector3 point, string what)
    {
        Assert.True(map.Walkability.IsWalkable(Flat(point)), $"{what} at {point} is on a blocked cell");
        Assert.Equal(map.Terrain.HeightAt(point.X, point.Z), point.Y, 3);
    }

    /// <summary>
    /// The number is useful only for comparing with another from the same grid. It belongs to the
    /// cell, so two points in one cell get the same answer.
    /// </summary>
    private static int RegionAt(Cluckdown.Game.World.Navigation.WalkGrid walk, Vector3 p)
    {
        var (column, row) = walk.CellAt(Flat(p));
        return walk.RegionOf(column, row);
    }

    private static string Describe(Solid solid) => $"a {solid.Kind} at {solid.Center} of size {solid.Size}";

    /// <summary>
    /// Drops the height and puts world Z in the vector's Y. Code that turns such a point back into
    /// world space must put Y into Z again.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
