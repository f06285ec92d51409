using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The ground a scene's walkers share: where they may go (the map's walk grid, which keeps clear of buildings, fences, trees
/// and the pond), one path finder for all of them (the game runs on one thread), and the height of the ground. Without a grid
/// everywhere is open and every path is straight; without a terrain walkers keep their height.
/// </summary>
public sealed class NavigationMap : Component
{
    /// <summary>The steepest ground (by the walk grid's cost) a straight walk may cross; steeper, a path is found round it.</summary>
    private const float StraightCost = 1.5f;

    private PathFinder? _finder;
    private WalkGrid? _grid;

    public WalkGrid? Grid
    {
        get => _grid;
        set
        {
            _grid = value;
            _finder = value is null ? null : new PathFinder(value);
        }
    }

    public Terrain? Ground { get; set; }

    public float HeightAt(Vector2 point, float otherwise) => Ground?.HeightAt(point.X, point.Y) ?? otherwise;

    public bool IsWalkable(Vector2 point) => _grid?.IsWalkable(point) ?? true;

    /// <summary>
    /// Fills <paramref name="path"/> with the way from <paramref name="from"/> to <paramref name="to"/> (both ends and the corners
    /// between). A target on blocked ground is moved to the nearest open cell within <paramref name="reach"/>; false, with the list
    /// empty, when there is none or no path gets there.
    /// </summary>
    public bool TryFindPath(Vector2 from, Vector2 to, List<Vector2> path, float reach = 1.5f)
    {
        path.Clear();
        if (_grid is null || _finder is null)
        {
            path.Add(from);
            path.Add(to);
            return true;
        }

        if (!_grid.IsWalkable(to) && !_grid.TryNearestWalkable(to, reach, out to))
            return false;
        // Most of a flock's walks are across open grass: a straight line needs no search.
        if (HasStraightWay(from, to))
        {
            path.Add(from);
            path.Add(to);
            return true;
        }

        return _finder.TryFindPath(from, to, path);
    }

    /// <summary>Whether a walker can go straight from <paramref name="from"/> to <paramref name="to"/>, with no path to find.</summary>
    public bool HasStraightWay(Vector2 from, Vector2 to) =>
        _grid is null || (_grid.IsWalkable(from) && _grid.HasClearLine(from, to, StraightCost));

    /// <summary>An open spot at or near <paramref name="point"/>, within <paramref name="reach"/>.</summary>
    public bool TryOpenSpot(Vector2 point, float reach, out Vector2 spot)
    {
        spot = point;
        return _grid is null || _grid.IsWalkable(point) || _grid.TryNearestWalkable(point, reach, out spot);
    }
}
