/*
 * Checks the walk grid of the mission map, and the paths PathFinder finds on it, against the
 * places in MapLayout and MapBorder. Some tests ask the grid about single points that must be
 * blocked or open. The others run a path into the shared _path list, check each leg with
 * AssertLegsClear, and then check where the route went. Ground points are Vector2 values whose Y
 * holds the world's z.
 */
using System.Numerics;
using Cluckdown.Game.Tests.World.Navigation;
using Cluckdown.Game.World.Map;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Tests.World.Map;

public class MapWalkabilityTests
{
    /// <summary>
    /// One map serves all tests here, so a test must only read it; changing its grid or objects
    /// would alter what the others see.
    /// </summary>
    private static readonly MissionMap Map = BuiltMaps.For(MapBuilder.MissionSeed);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// list.
    /// </summary>
    private readonly List<Vector2> _path = [];

    public static TheoryData<string, float, float> BlockedPlaces => new()
    {
        { "inside the barn", MapLayout.BarnPosition.X, MapLayout.BarnPosition.Y },
        { "inside the silo", MapLayout.SiloPosition.X, MapLayout.SiloPosition.Y },
        { "inside the farmhouse", MapLayout.FarmhousePosition.X, MapLayout.FarmhousePosition.Y },
        { "inside the shed", MapLayout.ShedPosition.X, MapLayout.ShedPosition.Y },
        { "under the tractor", MapLayout.TractorPosition.X, MapLayout.TractorPosition.Y },
        { "in the trough", MapLayout.TroughPosition.X, MapLayout.TroughPosition.Y },
        { "inside the hen house", MapLayout.CoopPosition.X, MapLayout.CoopPosition.Y },
        { "in the middle of the pond", MapLayout.PondCentre.X, MapLayout.PondCentre.Y },
        { "on the paddock's east fence", MapLayout.PaddockMax.X, 4f },
        { "on the paddock's north fence", 3f, MapLayout.PaddockMax.Y },
        { "on the west stone wall", -23.25f, -17f },
        { "outside the hedge", 0f, -75f },
        { "in the hedge", MapBorder.PointAt(1f).X, MapBorder.PointAt(1f).Y },
    };

    [Theory]
    [MemberData(nameof(BlockedPlaces))]
    public void SolidsWaterAndTheEdge_BlockTheGround(string what, float x, float z)
    {
        Assert.False(Map.Walkability.IsWalkable(new Vector2(x, z)), $"{what} is walkable");
    }

    [Fact]
    public void TreeTrunksAndRocks_BlockTheGroundUnderThem()
    {
        // Object positions are three-dimensional, so x and z are taken as the ground point.
        // Objects 3 or less inside the hedge are left out.
        var trees = Map.Root.Engine.Objects.Where(o => o.Name is "Tree" or "Rock")
            .Select(o => new Vector2(o.Transform.Position.X, o.Transform.Position.Z))
            .Where(p => MapBorder.Inside(p) > 3f)
            .ToList();

        // Assert.All passes on an empty list, so this count makes sure that there is something to
        // check.
        Assert.True(trees.Count > 50, $"only {trees.Count} trees and rocks inside the hedge");
        Assert.All(trees, t => Assert.False(Map.Walkability.IsWalkable(t), $"the ground at a trunk or rock at {t} is walkable"));
    }

    [Theory]
    [InlineData(0f, -20f)]
    [InlineData(0f, 3f)]
    [InlineData(-40f, 20f)]
    [InlineData(30f, 25f)]
    [InlineData(-31f, 4f)]
    public void OpenGroundFieldsAndThePaddock_AreWalkable(float x, float z)
    {
        Assert.True(Map.Walkability.IsWalkable(new Vector2(x, z)), $"({x}, {z}) is blocked");
    }

    [Fact]
    public void APathFromTheBarnsFrontToItsBack_GoesRoundItOnOpenGround()
    {
        // The two points lie 7.5 south and 8.5 north of the barn's centre, 16 apart in a straight
        // line. The path must therefore be longer than 20 and have a point more than 5 to one
        // side.
        var front = MapLayout.BarnPosition + new Vector2(0f, -7.5f);
        var back = MapLayout.BarnPosition + new Vector2(0f, 8.5f);

        Assert.True(new PathFinder(Map.Walkability).TryFindPath(front, back, _path));

        AssertLegsClear();
        Assert.True(GridSketch.Length(_path) > Vector2.Distance(front, back) + 4f, "the path cuts through the barn");
        Assert.Contains(_path, p => MathF.Abs(p.X - MapLayout.BarnPosition.X) > 5f);
    }

    [Fact]
    public void APathIntoThePaddock_GoesThroughItsGate()
    {
        var outside = new Vector2(6f, -12f);
        var inside = MapLayout.PaddockCenter;

        Assert.True(new PathFinder(Map.Walkability).TryFindPath(outside, inside, _path));

        AssertLegsClear();
        // A leg crosses the paddock's south line when its ends lie on opposite sides, which makes
        // the product of their offsets negative: 2 south and 3 north give -6. Single also fails
        // the test if the path crosses that line more than once.
        var crossing = Enumerable.Range(1, _path.Count - 1)
            .Select(i => (_path[i - 1], _path[i]))
            .Single(leg => (leg.Item1.Y - MapLayout.PaddockMin.Y) * (leg.Item2.Y - MapLayout.PaddockMin.Y) <= 0f);
        // Finds where the leg meets the line by its share of the leg's z span. Ends 2 south and 3
        // north give t = 2 / 5 = 0.4, and x is then taken 0.4 of the way along.
        var t = (MapLayout.PaddockMin.Y - crossing.Item1.Y) / (crossing.Item2.Y - crossing.Item1.Y);
        var x = crossing.Item1.X + t * (crossing.Item2.X - crossing.Item1.X);
        Assert.InRange(x, MapLayout.GateSpan.X, MapLayout.GateSpan.Y);
    }

    public static TheoryData<string, float, float> Unreachable => new()
    {
        { "the middle of the pond", MapLayout.PondCentre.X, MapLayout.PondCentre.Y },
        { "inside the barn", MapLayout.BarnPosition.X, MapLayout.BarnPosition.Y },
        { "beyond the hedge", -60f, -60f },
        { "off the map", 400f, 0f },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void NoPathLeadsInto(string what, float x, float z)
    {
        // The start is one of the points that the open ground test proves walkable, so a refusal
        // comes from the target.
        var found = new PathFinder(Map.Walkability).TryFindPath(new Vector2(0f, -20f), new Vector2(x, z), _path);

        Assert.False(found, $"a path leads into {what}");
        Assert.Empty(_path);
    }

    [Fact]
    public void APathAcrossTheWholeMap_StaysOnWalkableGroundInsideTheHedge()
    {
        var from = MapPlaces.Starts[19];
        var to = MapPlaces.Starts[10];

        Assert.True(new PathFinder(Map.Walkability).TryFindPath(from, to, _path));

        AssertLegsClear();
        Assert.All(_path, p => Assert.True(MapBorder.Inside(p) > 0.5f, $"{p} lies at or past the hedge"));
        Assert.All(_path, p => Assert.True(MapLayout.PondDistance(p) > 1f, $"{p} is in the pond"));
    }

    private void AssertLegsClear()
    {
        // Open waypoints alone do not prove a path, since a straight leg between two of them could
        // still cut through a solid.
        for (var i = 1; i < _path.Count; i++)
            Assert.True(Map.Walkability.HasClearLine(_path[i - 1], _path[i]), $"leg {_path[i - 1]} -> {_path[i]} crosses blocked ground");
    }
}
