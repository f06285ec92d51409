/*
 * Tests WalkGrid, the grid of cell costs that path finding works on. The tests cover turning
 * points into cells and back, what counts as blocked, straight lines of sight, the numbering of
 * connected regions, and the search for the nearest open cell. Grids are built directly where size
 * and corner matter, and drawn with GridSketch where the layout does.
 */
using System.Numerics;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Tests.World.Navigation;

public class WalkGridTests
{
    /// <summary>
    /// Coordinates are rounded down, not toward zero, so -0.01 falls in column -1. Cells are not
    /// clamped to the grid either: (4, 9) lies outside this 4 by 4 one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(2.99f, 1.01f, 2, 1)]
    [InlineData(-0.01f, 0.5f, -1, 0)]
    [InlineData(4.5f, 9.5f, 4, 9)]
    public void CellAt_CountsFromTheSouthWestCorner(float x, float z, int column, int row)
    {
        var grid = new WalkGrid(Vector2.Zero, 1f, 4, 4);

        Assert.Equal((column, row), grid.CellAt(new Vector2(x, z)));
    }

    [Fact]
    public void CellsAndCentres_FollowTheCellSizeAndCorner()
    {
        var grid = new WalkGrid(new Vector2(-10f, 4f), 0.5f, 8, 6);

        // With half-metre cells, x gives (-8.3 + 10) / 0.5 = 3.4, so column 3, and z gives (5.2 -
        // 4) / 0.5 = 2.4, so row 2.
        Assert.Equal((3, 2), grid.CellAt(new Vector2(-8.3f, 5.2f)));
        Assert.Equal(new Vector2(-8.25f, 5.25f), grid.CentreOf(3, 2));
        // The far corner is the near one plus cells times size: -10 + 8 * 0.5 = -6 and 4 + 6 * 0.5
        // = 7.
        Assert.Equal(new Vector2(-6f, 7f), grid.Max);
    }

    [Fact]
    public void PointsOutsideTheGrid_AreBlocked()
    {
        var grid = GridSketch.Draw("...", "...");

        Assert.True(grid.IsWalkable(new Vector2(2.9f, 1.9f)));
        Assert.False(grid.IsWalkable(new Vector2(3.1f, 1f)));
        Assert.False(grid.IsWalkable(new Vector2(1f, -0.1f)));
        Assert.Equal(float.PositiveInfinity, grid.CostOf(-1, 0));
    }

    /// <summary>
    /// NaN is a case of its own because a plain cost &lt; 1 comparison is false for it and would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(float.NaN)]
    public void SetCost_RefusesCostsBelowOne(float cost)
    {
        var grid = new WalkGrid(Vector2.Zero, 1f, 2, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => grid.SetCost(0, 0, cost));
    }

    /// <summary>
    /// The blocked cells are (1, 1), (3, 1) and (2, 2). A line through a corner is refused when the
    /// cells beside it are blocked, and allowed when they are open. The line just past a corner
    /// crosses x = 4 at z of about 0.98, under the block that begins at z = 1.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Lines => new()
    {
        { "along an open row", GridSketch.At(0, 0), GridSketch.At(4, 0), true },
        { "into a wall", GridSketch.At(0, 1), GridSketch.At(4, 1), false },
        { "along a wall's side", new Vector2(0.5f, 0.2f), new Vector2(4.5f, 0.9f), true },
        { "through the corner between two blocks", new Vector2(2.5f, 1.5f), new Vector2(3.5f, 2.5f), false },
        { "through a corner with open sides", new Vector2(0.5f, 2.5f), new Vector2(1.5f, 3.5f), true },
        { "just past a block's corner", new Vector2(3.3f, 0.5f), new Vector2(4.9f, 1.6f), true },
        { "out of the grid", GridSketch.At(0, 0), new Vector2(-2f, 0.5f), false },
        { "within one cell", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.8f), true },
        { "ending in a blocked cell", GridSketch.At(4, 0), GridSketch.At(3, 1), false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void HasClearLine_SeesEveryCellTheSegmentTouches(string what, Vector2 from, Vector2 to, bool clear)
    {
        var grid = GridSketch.Draw(
            ".....",
            "..#..",
            "...#.",
            ".....");
        // Row 1 from the south is blocked at column 3, row 2 at column 2: they meet only at the corner (3, 2).
        grid.Block(1, 1);

        Assert.True(clear == grid.HasClearLine(from, to), what);
        // The answer must not depend on which end the walk along the segment starts from.
        Assert.True(clear == grid.HasClearLine(to, from), what + ", backwards");
    }

    [Fact]
    public void HasClearLine_RefusesGroundCostlierThanAsked()
    {
        var grid = GridSketch.Draw("..~..");

        // The limit is inclusive: ground costing 3 passes at maxCost 3.
        Assert.True(grid.HasClearLine(GridSketch.At(0, 0), GridSketch.At(4, 0), maxCost: 3f));
        Assert.False(grid.HasClearLine(GridSketch.At(0, 0), GridSketch.At(4, 0), maxCost: 2f));
    }

    [Fact]
    public void RegionOf_SplitsWalledOffRoomsAndJoinsThemOnceADoorOpens()
    {
        var grid = GridSketch.Draw(
            "..#..",
            "..#..",
            "..#..");

        Assert.Equal(grid.RegionOf(0, 0), grid.RegionOf(1, 2));
        Assert.NotEqual(grid.RegionOf(0, 0), grid.RegionOf(4, 0));
        Assert.Equal(-1, grid.RegionOf(2, 1));

        // Giving the blocked door cell a cost opens it. The regions were already read above, so
        // this also shows that they are worked out again after a change.
        grid.SetCost(2, 1, 1f);

        Assert.Equal(grid.RegionOf(0, 0), grid.RegionOf(4, 0));
    }

    [Fact]
    public void RegionOf_KeepsCellsApartThatTouchOnlyAtACorner()
    {
        // The open cells (0, 1) and (1, 0) share only a corner, which a path may not pass, so
        // joining them would promise a route that does not exist.
        var grid = GridSketch.Draw(
            ".#",
            "#.");

        Assert.NotEqual(grid.RegionOf(0, 1), grid.RegionOf(1, 0));
    }

    [Fact]
    public void TryNearestWalkable_FindsTheClosestOpenCellWithinReach()
    {
        var grid = GridSketch.Draw(
            "#####",
            "###..",
            "#####");

        // From (1.5, 1.5) the centre of cell (3, 1) is 2 away, within the reach of 2.5. From (0.5,
        // 1.5) it is 3 away, so nothing is found.
        Assert.True(grid.TryNearestWalkable(new Vector2(1.5f, 1.5f), 2.5f, out var found));
        Assert.Equal(GridSketch.At(3, 1), found);
        Assert.False(grid.TryNearestWalkable(new Vector2(0.5f, 1.5f), 2.5f, out _));
    }
}
