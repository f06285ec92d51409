using System.Numerics;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Input;

/// <summary>
/// An input source through which scripts and bots play: it holds, taps and releases actions and moves the view, as
/// a player would through the bindings. Add it to the engine's input after the window's source, so its look motion
/// adds to the mouse's. Durations count unscaled time, so a hold also ends while the game is frozen.
/// </summary>
public sealed class ActionDriver(GameTime time) : IInputSource
{
    // Unscaled time sums float frame deltas; without slack a hold of 0.5 s at 60 frames a second could take 31 frames.
    private const double TimeSlack = 1e-6;

    private readonly List<(InputAction Action, double Seconds)> _toPress = [];
    private readonly List<InputAction> _toRelease = [];
    private readonly Dictionary<InputAction, double> _releaseAt = [];
    private readonly List<InputAction> _due = [];
    private Vector2 _look;

    /// <summary>Holds the action from the next frame for <paramref name="seconds"/> of unscaled time; infinity holds it until released.</summary>
    public void Hold(InputAction action, double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A hold lasts more than 0 seconds.");
        _toPress.Add((action, seconds));
    }

    /// <summary>Presses the action in the next frame and lets go of it in the frame after, as a quick key tap does.</summary>
    public void Tap(InputAction action) => _toPress.Add((action, 0));

    /// <summary>Lets go of the action in the next frame.</summary>
    public void Release(InputAction action) => _toRelease.Add(action);

    /// <summary>Adds view motion, in mouse pixels, to the next frame.</summary>
    public void Look(Vector2 delta) => _look += delta;

    public void Fill(InputFrame frame)
    {
        var now = time.UnscaledTime;
        _due.Clear();
        foreach (var (action, releaseAt) in _releaseAt)
        {
            if (now >= releaseAt - TimeSlack)
                _due.Add(action);
        }

        _due.AddRange(_toRelease);
        _toRelease.Clear();
        foreach (var action in _due)
        {
            frame.ReleaseAction(action);
            _releaseAt.Remove(action);
        }

        foreach (var (action, seconds) in _toPress)
        {
            frame.PressAction(action);
            // A tap is let go in the next frame, whatever its length.
            _releaseAt[action] = seconds == 0 ? double.NegativeInfinity : now + seconds;
        }

        _toPress.Clear();
        frame.MouseDelta += _look;
        _look = Vector2.Zero;
    }
}
