using System.Numerics;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Meshes;
using Cluckdown.Game.World.Navigation;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// Lays the walk grid over the play area: blocked outside the hedge, in the pond, on ground too steep to climb and wherever a
/// solid stands close enough to touch a body of <see cref="Clearance"/> radius; dearer the steeper the ground.
/// </summary>
public static class MapWalkability
{
    public const float CellSize = 0.5f;

    /// <summary>
    /// How near a cell's middle a solid may come before the cell is blocked. It is more than half a cell's diagonal, so a fence
    /// rail leaves no cell it crosses open, and a body this wide never brushes what it walks past.
    /// </summary>
    public const float Clearance = 0.38f;

    /// <summary>Ground steeper than this, in degrees, is blocked.</summary>
    public const float SteepestSlope = 32f;

    /// <summary>What the steepest walkable ground costs a metre, against 1 on the level.</summary>
    public const float SteepCost = 4f;

    private const float Reach = MapBorder.MeanRadius + MapBorder.Wander + 3f;

    /// <summary>Heights above the ground, in metres, at which a body is tested against the solids: from a chicken's feet to a player's head.</summary>
    private static readonly float[] Lifts = [0.15f, 0.6f, 1.1f, 1.7f];

    public static WalkGrid Build(Terrain terrain, IReadOnlyList<Solid> solids)
    {
        var cells = (int)MathF.Ceiling(2f * Reach / CellSize);
        var grid = new WalkGrid(new Vector2(-Reach), CellSize, cells, cells);
        // The ground under every cell's middle, read once: the slopes and the solids' tests both need it.
        var heights = new float[grid.CellCount];
        for (var i = 0; i < heights.Length; i++)
        {
            var at = grid.CentreOf(i);
            heights[i] = terrain.HeightAt(at.X, at.Y);
        }

        var steepest = MathF.Tan(SteepestSlope * MathF.PI / 180f);
        var surelyInside = MapBorder.MeanRadius - MapBorder.Wander - HedgeMesh.HalfWidth - Clearance - 1f;
        for (var row = 0; row < grid.Rows; row++)
        {
            for (var column = 0; column < grid.Columns; column++)
            {
                var at = grid.CentreOf(column, row);
                var outside = at.LengthSquared() > surelyInside * surelyInside && MapBorder.Inside(at) < HedgeMesh.HalfWidth + Clearance;
                if (outside || MapLayout.PondDistance(at) < 1.1f)
                {
                    grid.Block(column, row);
                    continue;
                }

                var slope = Slope(grid, heights, column, row);
                if (slope > steepest)
                    grid.Block(column, row);
                else
                    grid.SetCost(column, row, 1f + (SteepCost - 1f) * (slope / steepest) * (slope / steepest));
            }
        }

        foreach (var solid in solids)
            BlockAround(grid, heights, solid);
        return grid;
    }

    /// <summary>Rise over run across the cell, from the heights of the cells either side (or the cell itself at the grid's edge).</summary>
    private static float Slope(WalkGrid grid, float[] heights, int column, int row)
    {
        int west = Math.Max(column - 1, 0), east = Math.Min(column + 1, grid.Columns - 1);
        int south = Math.Max(row - 1, 0), north = Math.Min(row + 1, grid.Rows - 1);
        var dx = (heights[grid.IndexOf(east, row)] - heights[grid.IndexOf(west, row)]) / ((east - west) * grid.CellSize);
        var dz = (heights[grid.IndexOf(column, north)] - heights[grid.IndexOf(column, south)]) / ((north - south) * grid.CellSize);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static void BlockAround(WalkGrid grid, float[] heights, Solid solid)
    {
        var (min, max) = solid.Bounds();
        var (firstColumn, firstRow) = grid.CellAt(new Vector2(min.X - Clearance, min.Z - Clearance));
        var (lastColumn, lastRow) = grid.CellAt(new Vector2(max.X + Clearance, max.Z + Clearance));
        for (var row = Math.Max(firstRow, 0); row <= Math.Min(lastRow, grid.Rows - 1); row++)
        {
            for (var column = Math.Max(firstColumn, 0); column <= Math.Min(lastColumn, grid.Columns - 1); column++)
            {
                if (!grid.IsWalkable(column, row))
                    continue;
                var at = grid.CentreOf(column, row);
                var ground = new Vector3(at.X, heights[grid.IndexOf(column, row)], at.Y);
                foreach (var lift in Lifts)
                {
                    if (solid.DistanceTo(ground + new Vector3(0f, lift, 0f)) < Clearance)
                    {
                        grid.Block(column, row);
                        break;
                    }
                }
            }
        }
    }
}
