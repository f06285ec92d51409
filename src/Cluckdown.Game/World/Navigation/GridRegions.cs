namespace Cluckdown.Game.World.Navigation;

/// <summary>Numbers the connected patches of a walk grid's walkable cells.</summary>
internal static class GridRegions
{
    /// <summary>
    /// A region number per cell, -1 for blocked ones. Neighbours along the axes are enough: a diagonal step is only ever taken
    /// when both cells beside it are walkable, so it never joins two patches the straight steps leave apart.
    /// </summary>
    public static int[] Label(WalkGrid grid)
    {
        var regions = new int[grid.CellCount];
        Array.Fill(regions, -1);
        var pending = new Stack<int>();
        var next = 0;
        for (var start = 0; start < regions.Length; start++)
        {
            if (regions[start] >= 0 || float.IsPositiveInfinity(grid.CostAt(start)))
                continue;
            regions[start] = next;
            pending.Push(start);
            while (pending.Count > 0)
            {
                var cell = pending.Pop();
                int column = cell % grid.Columns, row = cell / grid.Columns;
                Visit(column + 1, row);
                Visit(column - 1, row);
                Visit(column, row + 1);
                Visit(column, row - 1);
            }

            next++;
        }

        return regions;

        void Visit(int column, int row)
        {
            if (!grid.IsWalkable(column, row))
                return;
            var index = grid.IndexOf(column, row);
            if (regions[index] >= 0)
                return;
            regions[index] = next;
            pending.Push(index);
        }
    }
}
