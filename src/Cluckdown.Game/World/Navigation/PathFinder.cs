using System.Numerics;

namespace Cluckdown.Game.World.Navigation;

/// <summary>
/// Finds the cheapest way across a <see cref="WalkGrid"/> with A*: steps to the eight neighbours, a diagonal only when both
/// cells beside it are walkable (so a path never squeezes between two blocked corners), each step costing its length times the
/// mean cost of the two cells. The cells found are then pulled straight wherever a straight line crosses no costlier ground.
/// One finder keeps its work arrays between searches, so a search allocates nothing once the queue has grown; it is not
/// safe to use from two threads at once.
/// </summary>
public sealed class PathFinder
{
    private static readonly (int Column, int Row, float Length)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly WalkGrid _grid;
    private readonly float[] _travelled;
    private readonly int[] _cameFrom;
    private readonly int[] _reached;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private readonly List<Vector2> _points = [];
    private int _search;

    public PathFinder(WalkGrid grid)
    {
        _grid = grid;
        _travelled = new float[grid.CellCount];
        _cameFrom = new int[grid.CellCount];
        _reached = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
    }

    /// <summary>Cells taken off the open list by the last search; how much work it was.</summary>
    public int ExpandedCells { get; private set; }

    /// <summary>Metres left for a walker at <paramref name="at"/> heading for point <paramref name="next"/> of <paramref name="path"/>, then along the rest.</summary>
    public static float RemainingLength(Vector2 at, List<Vector2> path, int next)
    {
        if (next >= path.Count)
            return 0f;
        var left = Vector2.Distance(at, path[next]);
        for (var i = next + 1; i < path.Count; i++)
            left += Vector2.Distance(path[i - 1], path[i]);
        return left;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the way from <paramref name="from"/> to <paramref name="to"/>: both end points and the
    /// corners between them. Returns false, with the list empty, when the target is blocked or no path reaches it. A start a hair
    /// inside a blocked cell (a body pressed against a wall) sets off from the nearest walkable cell.
    /// </summary>
    public bool TryFindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        ExpandedCells = 0;
        var (targetColumn, targetRow) = _grid.CellAt(to);
        if (!_grid.IsWalkable(targetColumn, targetRow))
            return false;
        var (startColumn, startRow) = _grid.CellAt(from);
        if (!_grid.IsWalkable(startColumn, startRow))
        {
            if (!_grid.TryNearestWalkable(from, _grid.CellSize * 1.5f, out var nearest))
                return false;
            (startColumn, startRow) = _grid.CellAt(nearest);
        }

        // Different patches never join: say so at once instead of searching the whole patch.
        if (_grid.RegionOf(startColumn, startRow) != _grid.RegionOf(targetColumn, targetRow))
            return false;
        var start = _grid.IndexOf(startColumn, startRow);
        var target = _grid.IndexOf(targetColumn, targetRow);
        Search(start, target, targetColumn, targetRow);
        CollectCells(start, target);
        PullStraight(from, to, path);
        return true;
    }

    private void Search(int start, int target, int targetColumn, int targetRow)
    {
        _search++;
        _open.Clear();
        _travelled[start] = 0f;
        _cameFrom[start] = -1;
        _reached[start] = _search;
        _open.Enqueue(start, 0f);
        while (_open.TryDequeue(out var cell, out _))
        {
            if (_closed[cell] == _search)
                continue;
            _closed[cell] = _search;
            ExpandedCells++;
            if (cell == target)
                return;
            int column = cell % _grid.Columns, row = cell / _grid.Columns;
            var here = _grid.CostAt(cell);
            foreach (var step in Steps)
            {
                int nextColumn = column + step.Column, nextRow = row + step.Row;
                if (!_grid.IsWalkable(nextColumn, nextRow))
                    continue;
                if (step.Column != 0 && step.Row != 0 && (!_grid.IsWalkable(nextColumn, row) || !_grid.IsWalkable(column, nextRow)))
                    continue;
                var next = _grid.IndexOf(nextColumn, nextRow);
                if (_closed[next] == _search)
                    continue;
                var travelled = _travelled[cell] + step.Length * _grid.CellSize * 0.5f * (here + _grid.CostAt(next));
                if (_reached[next] == _search && travelled >= _travelled[next])
                    continue;
                _reached[next] = _search;
                _travelled[next] = travelled;
                _cameFrom[next] = cell;
                _open.Enqueue(next, travelled + Remaining(nextColumn, nextRow, targetColumn, targetRow));
            }
        }
    }

    /// <summary>The length of the shortest eight-way route on ground of cost 1, which no real route undercuts.</summary>
    private float Remaining(int column, int row, int targetColumn, int targetRow)
    {
        var dx = Math.Abs(targetColumn - column);
        var dy = Math.Abs(targetRow - row);
        return _grid.CellSize * (Math.Max(dx, dy) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dy));
    }

    private void CollectCells(int start, int target)
    {
        _cells.Clear();
        for (var cell = target; cell != start; cell = _cameFrom[cell])
            _cells.Add(cell);
        _cells.Add(start);
        _cells.Reverse();
    }

    /// <summary>
    /// Keeps only the corners: from each kept point it goes on as long as the straight line to the next point crosses no ground
    /// costlier than the cells it replaces, so a path that went round a steep bank is not pulled back across it.
    /// </summary>
    private void PullStraight(Vector2 from, Vector2 to, List<Vector2> path)
    {
        _points.Clear();
        _points.Add(from);
        for (var i = 1; i < _cells.Count - 1; i++)
            _points.Add(_grid.CentreOf(_cells[i]));
        _points.Add(to);

        path.Add(from);
        var anchor = 0;
        var costliest = _grid.CostAt(_cells[0]);
        for (var k = 1; k < _points.Count; k++)
        {
            costliest = MathF.Max(costliest, _grid.CostAt(_cells[Math.Min(k, _cells.Count - 1)]));
            if (k - 1 == anchor || _grid.HasClearLine(_points[anchor], _points[k], costliest))
                continue;
            anchor = k - 1;
            path.Add(_points[anchor]);
            costliest = MathF.Max(_grid.CostAt(_cells[Math.Min(anchor, _cells.Count - 1)]), _grid.CostAt(_cells[Math.Min(k, _cells.Count - 1)]));
        }

        path.Add(to);
    }
}
