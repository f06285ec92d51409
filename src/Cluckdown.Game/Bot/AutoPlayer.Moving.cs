using System.Numerics;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Bot;

// Walking: along the walk grid's path to a bird or where one was, with the move keys chosen by where the way lies from the
// view, a sprint on long runs, a jump and then a side step when the walk stalls.
public sealed partial class AutoPlayer
{
    /// <summary>Metres left on the way past which the bot sprints.</summary>
    private const float SprintFrom = 20f;

    /// <summary>Seconds over which the walk's progress is judged.</summary>
    private const double StallWindow = 0.5;

    private Vector2 _nextWaypoint;
    private Vector2 _stallFrom;
    private double _stallCheck = double.NegativeInfinity;
    private int _stalls;
    private double _sidestepUntil = double.NegativeInfinity;
    private bool _sidestepRight;
    private bool _walking;

    /// <summary>Walks the way toward <paramref name="goal"/>, sprinting on a long way, or all the way with <paramref name="dash"/> (a chase).</summary>
    private void Approach(Vector2 at, Vector2 goal, double now, bool dash)
    {
        _nextWaypoint = _route.Toward(_map, at, goal, now);
        // A grenade of its own is about to go off out there: the bot waits for it rather than walk into the blast.
        if (now < _holdGroundUntil)
            return;
        var far = _route.Remaining(at) > SprintFrom || Vector2.Distance(at, goal) > SprintFrom;
        MoveToward(at, _nextWaypoint, dash || far);
    }

    /// <summary>Holds the move keys that walk from <paramref name="at"/> toward <paramref name="point"/>, whichever way the view faces.</summary>
    private void MoveToward(Vector2 at, Vector2 point, bool sprint)
    {
        var way = point - at;
        if (way.LengthSquared() < 0.01f)
            return;
        _walking = true;
        var now = engine.Time.Time;
        if (now < _sidestepUntil)
        {
            _fingers.Hold(_sidestepRight ? GameActions.MoveRight : GameActions.MoveLeft);
            _fingers.Hold(GameActions.MoveBack);
            return;
        }

        way = Hazards.Steer(at, way);
        var viewYaw = LookAngles.Yaw(_view!.Forward);
        var wayYaw = MathF.Atan2(way.X, way.Y) * 180f / MathF.PI;
        // Which eighth of the circle the way lies in, from straight ahead.
        var sector = (int)MathF.Round(LookAngles.Difference(viewYaw, wayYaw) / 45f);
        sector = ((sector % 8) + 8) % 8;
        if (sector is 7 or 0 or 1)
            _fingers.Hold(GameActions.MoveForward);
        if (sector is 3 or 4 or 5)
            _fingers.Hold(GameActions.MoveBack);
        if (sector is 1 or 2 or 3)
            _fingers.Hold(GameActions.MoveRight);
        if (sector is 5 or 6 or 7)
            _fingers.Hold(GameActions.MoveLeft);
        if (sprint)
            _fingers.Hold(GameActions.Sprint);
    }

    /// <summary>Looks along the way, a little down at the ground ahead, as a person walking does.</summary>
    private void FaceWay(Vector2 at)
    {
        var way = _nextWaypoint - at;
        if (way.LengthSquared() < 0.04f)
            return;
        _wantedYaw = MathF.Atan2(way.X, way.Y) * 180f / MathF.PI;
        _wantedPitch = -6f;
    }

    /// <summary>No bird known at all: walk to where the registry says the flock could be.</summary>
    private void Wander(FPSPlayer player, Vector2 at, double now)
    {
        if (_registry!.NearestEnemy(player.Transform.Position) is not { } bird)
            return;
        var goal = Flat(bird.Transform.Position);
        Approach(at, goal, now, dash: false);
        FaceWay(at);
    }

    /// <summary>Once a frame, after the moves: a walk that has not got anywhere for a while jumps, then steps aside and finds its way again.</summary>
    private void WatchStalls(FPSPlayer player, double now)
    {
        var at = Flat(player.Transform.Position);
        if (!_walking)
        {
            _stallCheck = now + StallWindow;
            _stallFrom = at;
            _stalls = 0;
            return;
        }

        _walking = false;
        if (now < _stallCheck)
            return;
        var moved = Vector2.Distance(at, _stallFrom);
        _stallCheck = now + StallWindow;
        _stallFrom = at;
        if (moved > 0.8f)
        {
            _stalls = 0;
            return;
        }

        _stalls++;
        // Something low the grid does not know of (a bale's edge, a rail, a lip of ground) is jumped; a walk that stays
        // stalled steps aside and finds its way again.
        if (_stalls == 1 && player.Walker.IsGrounded)
            _fingers.Tap(GameActions.Jump);
        if (_stalls >= 2)
        {
            _route.Stale();
            _sidestepRight = !_sidestepRight;
            _sidestepUntil = now + 0.6;
            _stalls = 0;
        }
    }
}
