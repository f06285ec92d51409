using System.Numerics;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Tests.World.Navigation;

/// <summary>
/// Draws a walk grid from rows of text, the first row northmost: '.' open ground, '#' blocked, '~' ground costing 3 a metre,
/// digits ground of that cost. Cells are 1 m with the south-west corner at the origin, so cell (c, r) spans x c..c+1, z r..r+1.
/// </summary>
internal static class GridSketch
{
    public static WalkGrid Draw(params string[] rows)
    {
        var grid = new WalkGrid(Vector2.Zero, 1f, rows[0].Length, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows.Length - 1 - r;
            for (var column = 0; column < rows[r].Length; column++)
            {
                switch (rows[r][column])
                {
                    case '#':
                        grid.Block(column, row);
                        break;
                    case '~':
                        grid.SetCost(column, row, 3f);
                        break;
                    case >= '1' and <= '9':
                        grid.SetCost(column, row, rows[r][column] - '0');
                        break;
                }
            }
        }

        return grid;
    }

    /// <summary>The middle of cell (column, row).</summary>
    public static Vector2 At(float column, float row) => new(column + 0.5f, row + 0.5f);

    public static float Length(IReadOnlyList<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
            length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }
}
