using System.Numerics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Bot;

/// <summary>
/// The way the bot walks to a place: a path over the map's walk grid round buildings, fences, trees and the pond, found
/// again when the goal moves on or the walk stalls, and followed corner by corner.
/// </summary>
public sealed class BotRoute
{
    /// <summary>How near a corner the walker must come before it heads for the next.</summary>
    public const float CornerReach = 0.7f;

    /// <summary>How far the goal may move before the way to it is found again.</summary>
    public const float GoalDrift = 3f;

    /// <summary>Seconds a path is kept before it is found again anyway (the birds wander).</summary>
    public const double Freshness = 3.0;

    private readonly List<Vector2> _path = [];
    private int _next;
    private Vector2 _goal;
    private double _foundAt = double.NegativeInfinity;

    /// <summary>Whether the last search found a way.</summary>
    public bool HasWay => _next < _path.Count;

    public void Clear()
    {
        _path.Clear();
        _next = 0;
        _foundAt = double.NegativeInfinity;
    }

    /// <summary>
    /// The place to head for now on the way from <paramref name="at"/> to <paramref name="goal"/>; the goal itself when the map
    /// has no grid or no way was found (the walk then goes straight and the stall handling takes over).
    /// </summary>
    public Vector2 Toward(NavigationMap? map, Vector2 at, Vector2 goal, double now)
    {
        if (map is null)
            return goal;
        if (_path.Count == 0 || Vector2.Distance(goal, _goal) > GoalDrift || now - _foundAt > Freshness)
            Find(map, at, goal, now);
        while (_next < _path.Count - 1 && Vector2.Distance(at, _path[_next]) < CornerReach)
            _next++;
        if (_next < _path.Count)
            return _path[_next];
        // No way from here: the walker stands off the open ground (pressed against a trunk or a wall). It steps back onto the
        // nearest open cell first rather than pushing on straight through whatever holds it.
        return map.Grid is { } grid && !grid.IsWalkable(at) && grid.TryNearestWalkable(at, 3f, out var open) ? open : goal;
    }

    /// <summary>Metres left along the way from <paramref name="at"/>.</summary>
    public float Remaining(Vector2 at) => PathFinder.RemainingLength(at, _path, _next);

    /// <summary>Drops the way, so the next step finds a new one (the walk stalled on it).</summary>
    public void Stale() => _foundAt = double.NegativeInfinity;

    private void Find(NavigationMap map, Vector2 at, Vector2 goal, double now)
    {
        _goal = goal;
        _foundAt = now;
        _next = 0;
        if (!map.TryFindPath(at, goal, _path, reach: 4f))
            _path.Clear();
        // The first point is where the walker stands.
        if (_path.Count > 1)
            _next = 1;
    }
}
