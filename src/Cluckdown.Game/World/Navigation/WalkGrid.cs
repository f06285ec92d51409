using System.Numerics;

namespace Cluckdown.Game.World.Navigation;

/// <summary>
/// Square cells laid over the ground plane (X east, Z north, as a <see cref="Vector2"/> of x and z), each either blocked or
/// walkable at a cost of 1 or more per metre. Cells count from <see cref="Min"/>: column along X, row along Z.
/// Points outside the grid are blocked.
/// </summary>
public sealed class WalkGrid
{
    private readonly float[] _cost;
    private int[]? _regions;

    public WalkGrid(Vector2 min, float cellSize, int columns, int rows)
    {
        if (cellSize <= 0f || columns < 1 || rows < 1)
            throw new ArgumentException("A walk grid needs a positive cell size and at least one cell.");
        Min = min;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        _cost = new float[columns * rows];
        Array.Fill(_cost, 1f);
    }

    public Vector2 Min { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => _cost.Length;

    public Vector2 Max => Min + new Vector2(Columns, Rows) * CellSize;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows;

    public int IndexOf(int column, int row) => row * Columns + column;

    /// <summary>The cell under <paramref name="point"/>, which may lie outside the grid.</summary>
    public (int Column, int Row) CellAt(Vector2 point)
    {
        var local = (point - Min) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public Vector2 CentreOf(int column, int row) => Min + new Vector2(column + 0.5f, row + 0.5f) * CellSize;

    public Vector2 CentreOf(int index) => CentreOf(index % Columns, index / Columns);

    public bool IsWalkable(int column, int row) => Contains(column, row) && !float.IsPositiveInfinity(_cost[IndexOf(column, row)]);

    public bool IsWalkable(Vector2 point)
    {
        var (column, row) = CellAt(point);
        return IsWalkable(column, row);
    }

    /// <summary>What a metre through the cell costs: 1 on easy ground, more on slopes, infinity where blocked.</summary>
    public float CostOf(int column, int row) => Contains(column, row) ? _cost[IndexOf(column, row)] : float.PositiveInfinity;

    public float CostAt(int index) => _cost[index];

    public void Block(int column, int row) => SetCost(column, row, float.PositiveInfinity);

    /// <summary>Sets what a metre through the cell costs: 1 or more, infinity to block it.</summary>
    public void SetCost(int column, int row, float cost)
    {
        if (!(cost >= 1f))
            throw new ArgumentOutOfRangeException(nameof(cost), cost, "A cell costs at least 1 per metre.");
        _cost[IndexOf(column, row)] = cost;
        _regions = null;
    }

    /// <summary>
    /// The connected patch of walkable cells a cell belongs to (moving as <see cref="PathFinder"/> does), or -1 for a blocked cell:
    /// two cells are joined by a path exactly when their regions match.
    /// </summary>
    public int RegionOf(int column, int row)
    {
        if (!IsWalkable(column, row))
            return -1;
        _regions ??= GridRegions.Label(this);
        return _regions[IndexOf(column, row)];
    }

    /// <summary>The walkable cell centre nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, if any.</summary>
    public bool TryNearestWalkable(Vector2 point, float maxDistance, out Vector2 found)
    {
        found = default;
        var (column, row) = CellAt(point);
        var reach = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = float.MaxValue;
        for (var dr = -reach; dr <= reach; dr++)
        {
            for (var dc = -reach; dc <= reach; dc++)
            {
                if (!IsWalkable(column + dc, row + dr))
                    continue;
                var centre = CentreOf(column + dc, row + dr);
                var distance = Vector2.DistanceSquared(centre, point);
                if (distance < best && distance <= maxDistance * maxDistance)
                {
                    best = distance;
                    found = centre;
                }
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>
    /// Whether the straight segment from <paramref name="from"/> to <paramref name="to"/> crosses only walkable cells costing at most
    /// <paramref name="maxCost"/>. Every cell the segment touches counts, both cells beside a corner it passes exactly through included.
    /// </summary>
    public bool HasClearLine(Vector2 from, Vector2 to, float maxCost = float.MaxValue)
    {
        var a = (from - Min) / CellSize;
        var delta = (to - Min) / CellSize - a;
        var (column, row) = ((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y));
        if (!Passable(column, row, maxCost))
            return false;
        int stepX = Math.Sign(delta.X), stepY = Math.Sign(delta.Y);
        // How far along the segment (0 at its start, 1 at its end) the next vertical and horizontal cell edges lie, and the gap between two.
        var edgeX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? column + 1 : column) - a.X) / delta.X;
        var edgeY = stepY == 0 ? float.PositiveInfinity : ((stepY > 0 ? row + 1 : row) - a.Y) / delta.Y;
        var gapX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1f / delta.X);
        var gapY = stepY == 0 ? float.PositiveInfinity : MathF.Abs(1f / delta.Y);
        while (MathF.Min(edgeX, edgeY) <= 1f)
        {
            if (MathF.Abs(edgeX - edgeY) < 1e-5f)
            {
                // Exactly through a corner: a body of any width would brush both cells beside it.
                if (!Passable(column + stepX, row, maxCost) || !Passable(column, row + stepY, maxCost))
                    return false;
                column += stepX;
                row += stepY;
                edgeX += gapX;
                edgeY += gapY;
            }
            else if (edgeX < edgeY)
            {
                column += stepX;
                edgeX += gapX;
            }
            else
            {
                row += stepY;
                edgeY += gapY;
            }

            if (!Passable(column, row, maxCost))
                return false;
        }

        return true;
    }

    private bool Passable(int column, int row, float maxCost) => Contains(column, row) && _cost[IndexOf(column, row)] <= maxCost;
}
