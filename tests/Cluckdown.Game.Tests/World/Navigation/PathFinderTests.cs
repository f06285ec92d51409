/*
 * Tests PathFinder on small grids, most of them drawn as text by GridSketch. A search fills the
 * shared _path list, and the tests check its ends, its length and, through AssertLegsClear, that
 * no leg touches a blocked cell. For random grids the expected answer comes from
 * CheapestCellRoute, a plain Dijkstra search that says whether a route exists and bounds how long
 * the found path may be.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Tests.World.Navigation;

public class PathFinderTests
{
    /// <summary>
    /// The finder replaces the contents on each call, so one list can serve several searches in a
    /// test.
    /// </summary>
    private readonly List<Vector2> _path = [];

    [Fact]
    public void OnOpenGround_ThePathIsOneStraightLeg()
    {
        var grid = GridSketch.Draw("......", "......", "......");
        var from = new Vector2(0.3f, 0.4f);
        var to = new Vector2(5.6f, 2.2f);

        Assert.True(new PathFinder(grid).TryFindPath(from, to, _path));

        // The path keeps the exact points asked for, not the centres of their cells, and has no
        // points between them.
        Assert.Equal([from, to], _path);
    }

    [Fact]
    public void AroundAWall_EveryLegIsClearAndTheWayGoesRoundTheEnd()
    {
        var grid = GridSketch.Draw(
            ".........",
            "....#....",
            "....#....",
            "....#....",
            "....#....",
            ".........");
        var from = GridSketch.At(1, 2);
        var to = GridSketch.At(7, 2);

        Assert.True(new PathFinder(grid).TryFindPath(from, to, _path));

        Assert.Equal(from, _path[0]);
        Assert.Equal(to, _path[^1]);
        AssertLegsClear(grid);
        // The wall fills z from 1 to 5, so a point beyond either value shows which end the path
        // went round.
        Assert.Contains(_path, p => p.Y < 1f || p.Y > 5f);
        // Round either end of the wall and back: no shorter than going by its corners, no longer than the cell-by-cell route.
        Assert.InRange(GridSketch.Length(_path), 2f * Vector2.Distance(from, new Vector2(4f, 1f)), 9.3f);
    }

    [Fact]
    public void ATargetInABlockedCell_HasNoPath()
    {
        // A blocked target is not moved to a nearby open cell, unlike a blocked start.
        var grid = GridSketch.Draw("...#...");

        Assert.False(new PathFinder(grid).TryFindPath(GridSketch.At(0, 0), GridSketch.At(3, 0), _path));
        Assert.Empty(_path);
    }

    [Fact]
    public void ATargetWalledOff_IsRefusedWithoutSearching()
    {
        // Column 3 is blocked in all three rows, so the two sides are separate regions, though the
        // start and target cells are both open.
        var grid = GridSketch.Draw(
            "...#...",
            "...#.#.",
            "...#...");
        var finder = new PathFinder(grid);

        Assert.False(finder.TryFindPath(GridSketch.At(0, 1), GridSketch.At(6, 1), _path));

        Assert.Empty(_path);
        // No cell was expanded, so the refusal cost no search over the start's side.
        Assert.Equal(0, finder.ExpandedCells);
    }

    [Fact]
    public void APathNeverSqueezesBetweenTwoBlockedCorners()
    {
        // The blocked cells form a diagonal that touches only at corners. A path could pass from
        // one side to the other only through such a corner.
        var grid = GridSketch.Draw(
            "..#",
            ".#.",
            "#..");

        Assert.False(new PathFinder(grid).TryFindPath(GridSketch.At(0, 2), GridSketch.At(2, 0), _path));
    }

    /// <summary>
    /// Straight across is 9 m, 4 of them mud: at cost 3 that is 5 + 12 = 17, at 1.2 it is 5 + 4.8 =
    /// 9.8. Going round by cells takes four diagonal and five straight steps, about 10.66, so only
    /// the cheaper mud is crossed.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(1.2f, true)]
    public void CostlyGround_IsCrossedOnlyWhenGoingRoundCostsMore(float mudCost, bool crosses)
    {
        var grid = GridSketch.Draw(
            "..........",
            "..........",
            "...####...",
            "..........",
            "..........");
        // The middle row of the band is mud rather than wall, so the straight way is open but dear.
        for (var column = 3; column <= 6; column++)
        {
            // Setting a cost on a blocked cell also opens it, which turns the drawn wall into mud.
            grid.SetCost(column, 2, mudCost);
            grid.SetCost(column, 1, mudCost);
            grid.SetCost(column, 3, mudCost);
        }

        var from = GridSketch.At(0, 2);
        var to = GridSketch.At(9, 2);

        Assert.True(new PathFinder(grid).TryFindPath(from, to, _path));

        AssertLegsClear(grid);
        // The legs have already passed AssertLegsClear, so a line refused at maxCost 1 must touch
        // ground that costs more.
        var touchesMud = Enumerable.Range(1, _path.Count - 1).Any(i => !grid.HasClearLine(_path[i - 1], _path[i], maxCost: 1f));
        Assert.Equal(crosses, touchesMud);
    }

    [Fact]
    public void AStartPressedIntoAWall_SetsOffFromTheNearestOpenCell()
    {
        var grid = GridSketch.Draw(
            ".....",
            ".###.",
            ".....");
        // The point lies 0.05 inside the south edge of blocked cell (2, 1), so the nearest open
        // cell is (2, 0), while the target is on the far side of the wall.
        var pressed = new Vector2(2.5f, 1.05f);

        Assert.True(new PathFinder(grid).TryFindPath(pressed, GridSketch.At(2, 2), _path));

        Assert.Equal(pressed, _path[0]);
        Assert.Equal(GridSketch.At(2, 2), _path[^1]);
        // The first point is the pressed one and stays in the blocked cell, so it is skipped.
        Assert.All(_path.Skip(1), p => Assert.True(grid.IsWalkable(p), $"{p} is blocked"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void OnScatteredObstacles_ItFindsAWayExactlyWhenOneExistsAndNoLongerThanTheBestCellRoute(int seed)
    {
        // The seed fixes the obstacles and queries, so a failing case can be run again. Draws may
        // repeat a cell, so 150 is the most that can be blocked.
        var random = new RandomSource(seed);
        var grid = new WalkGrid(Vector2.Zero, 1f, 24, 18);
        for (var i = 0; i < 150; i++)
            grid.Block(random.Range(0, 24), random.Range(0, 18));
        var finder = new PathFinder(grid);

        for (var query = 0; query < 20; query++)
        {
            var from = GridSketch.At(random.Range(0, 24), random.Range(0, 18));
            var to = GridSketch.At(random.Range(0, 24), random.Range(0, 18));
            // The finder would move a blocked start to an open cell while the reference would not,
            // so the two could not be compared. Blocked targets stay in, since both refuse them.
            if (!grid.IsWalkable(from))
                continue;
            var best = CheapestCellRoute(grid, from, to);

            var found = finder.TryFindPath(from, to, _path);

            Assert.Equal(best is not null, found);
            if (!found)
                continue;
            AssertLegsClear(grid);
            // The open ground costs 1 a metre, so cost and length are the same number.
            // Straightening the cell route can only shorten it, and no path beats the direct
            // distance; the margin absorbs rounding.
            Assert.InRange(GridSketch.Length(_path), Vector2.Distance(from, to) - 1e-3f, best!.Value + 1e-3f);
        }
    }

    [Fact]
    public void ASecondSearch_DoesNotSeeTheFirstOnesWork()
    {
        var grid = GridSketch.Draw(
            "......",
            ".####.",
            "......");
        var finder = new PathFinder(grid);
        Assert.True(finder.TryFindPath(GridSketch.At(0, 0), GridSketch.At(5, 2), _path));

        // Row 0 is open, so the answer is one straight leg. Costs or points left from the first
        // search, which went round the block, would show up here.
        Assert.True(finder.TryFindPath(GridSketch.At(5, 0), GridSketch.At(0, 0), _path));

        Assert.Equal([GridSketch.At(5, 0), GridSketch.At(0, 0)], _path);
    }

    private void AssertLegsClear(WalkGrid grid)
    {
        for (var i = 1; i < _path.Count; i++)
            Assert.True(grid.HasClearLine(_path[i - 1], _path[i]), $"leg {_path[i - 1]} -> {_path[i]} crosses a blocked cell");
    }

    /// <summary>Dijkstra over cell centres with the finder's own rules, done the slow way, as the reference; null when unreachable.</summary>
    private static float? CheapestCellRoute(WalkGrid grid, Vector2 from, Vector2 to)
    {
        var (sc, sr) = grid.CellAt(from);
        var (tc, tr) = grid.CellAt(to);
        if (!grid.IsWalkable(tc, tr))
            return null;
        var cost = new float[grid.Columns, grid.Rows];
        var done = new bool[grid.Columns, grid.Rows];
        // Infinity marks a cell that has not been reached yet.
        foreach (var (c, r) in Cells(grid))
            cost[c, r] = float.PositiveInfinity;
        cost[sc, sr] = 0f;
        while (true)
        {
            (int C, int R)? next = null;
            foreach (var (c, r) in Cells(grid))
            {
                // Picks the cheapest cell that is reached but not done, by scanning the whole grid
                // instead of keeping a queue.
                if (!done[c, r] && cost[c, r] < float.PositiveInfinity && (next is null || cost[c, r] < cost[next.Value.C, next.Value.R]))
                    next = (c, r);
            }

            if (next is null)
                return null;
            var (nc, nr) = next.Value;
            // Step costs are positive, so once the target is the cheapest cell left, no later
            // route can improve on it.
            if ((nc, nr) == (tc, tr))
                return cost[nc, nr];
            done[nc, nr] = true;
            for (var dc = -1; dc <= 1; dc++)
            {
                for (var dr = -1; dr <= 1; dr++)
                {
                    // IsWalkable is false outside the grid, so this check also keeps the array
                    // indexes below in range.
                    if ((dc, dr) == (0, 0) || !grid.IsWalkable(nc + dc, nr + dr))
                        continue;
                    // A diagonal step needs both cells beside it open, which is the rule against
                    // squeezing past corners.
                    if (dc != 0 && dr != 0 && (!grid.IsWalkable(nc + dc, nr) || !grid.IsWalkable(nc, nr + dr)))
                        continue;
                    // A step costs its length times the mean cost of its two cells: a diagonal
                    // from cost 1 to cost 3 is 1.414 * 0.5 * 4, about 2.83.
                    var step = MathF.Sqrt(dc * dc + dr * dr) * 0.5f * (grid.CostOf(nc, nr) + grid.CostOf(nc + dc, nr + dr));
                    cost[nc + dc, nr + dr] = MathF.Min(cost[nc + dc, nr + dr], cost[nc, nr] + step);
                }
            }
        }
    }

    private static IEnumerable<(int Column, int Row)> Cells(WalkGrid grid)
    {
        for (var c = 0; c < grid.Columns; c++)
        {
            for (var r = 0; r < grid.Rows; r++)
                yield return (c, r);
        }
    }
}
