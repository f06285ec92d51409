using System.Numerics;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Input;

/// <summary>
/// A gamepad played by a script or a test: it pushes sticks and holds buttons for a time, and can be pulled out and
/// plugged in again. It reports as a pad named <see cref="Name"/> from the first thing it is asked to do. Durations count
/// unscaled time, so a push also ends while the game is frozen.
/// </summary>
public sealed class PadDriver(GameTime time) : IInputSource
{
    public const string Name = "Script pad";

    // As the action driver's: unscaled time sums float frame deltas.
    private const double TimeSlack = 1e-6;

    private readonly Dictionary<PadButton, double> _releaseAt = [];
    private readonly List<(PadButton Button, double Seconds)> _toPress = [];
    private readonly List<PadButton> _due = [];
    private readonly (Vector2 At, double Until)[] _sticks = new (Vector2, double)[2];
    private readonly List<(PadStick Stick, Vector2 At, double Seconds)> _toPush = [];
    private bool _used;
    private bool _plugged;

    public bool Plugged => _plugged;

    /// <summary>Holds <paramref name="stick"/> at <paramref name="at"/> from the next frame for <paramref name="seconds"/>, then lets it spring back.</summary>
    public void Push(PadStick stick, Vector2 at, double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A push lasts more than 0 seconds.");
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || MathF.Abs(at.X) > 1f || MathF.Abs(at.Y) > 1f)
            throw new ArgumentOutOfRangeException(nameof(at), at, "A stick goes from -1 to 1 each way.");
        Use();
        _toPush.Add((stick, at, seconds));
    }

    /// <summary>Holds the button from the next frame for <paramref name="seconds"/>; a trigger is pulled all the way.</summary>
    public void Hold(PadButton button, double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A hold lasts more than 0 seconds.");
        Use();
        _toPress.Add((button, seconds));
    }

    /// <summary>Presses the button in the next frame and lets go of it in the frame after.</summary>
    public void Tap(PadButton button)
    {
        Use();
        _toPress.Add((button, 0));
    }

    /// <summary>Pulls the pad out from the next frame: its sticks spring back and its buttons come up.</summary>
    public void Unplug()
    {
        _used = true;
        _plugged = false;
        _toPress.Clear();
        _toPush.Clear();
        _releaseAt.Clear();
        Array.Clear(_sticks);
    }

    /// <summary>Plugs the pad in (again) from the next frame.</summary>
    public void Plug()
    {
        _used = true;
        _plugged = true;
    }

    public void Fill(InputFrame frame)
    {
        if (!_plugged)
            return;
        var now = time.UnscaledTime;
        var pad = frame.Pad;
        pad.Connected = true;
        pad.Name = Name;
        ReleaseDue(pad, now);
        foreach (var (button, seconds) in _toPress)
        {
            if (!IsTrigger(button))
                pad.Press(button);
            // A tap is let go in the next frame, whatever its length.
            _releaseAt[button] = seconds == 0 ? double.NegativeInfinity : now + seconds;
        }

        _toPress.Clear();
        foreach (var (stick, at, seconds) in _toPush)
            _sticks[(int)stick] = (at, now + seconds);
        _toPush.Clear();
        for (var i = 0; i < _sticks.Length; i++)
        {
            if (now >= _sticks[i].Until - TimeSlack)
                _sticks[i] = default;
        }

        pad.LeftStick += _sticks[(int)PadStick.Left].At;
        pad.RightStick += _sticks[(int)PadStick.Right].At;
        // Triggers are reported as travel; the frame works out their buttons from it.
        if (_releaseAt.ContainsKey(PadButton.LeftTrigger))
            pad.LeftTrigger = 1f;
        if (_releaseAt.ContainsKey(PadButton.RightTrigger))
            pad.RightTrigger = 1f;
    }

    private void ReleaseDue(PadFrame pad, double now)
    {
        _due.Clear();
        foreach (var (button, releaseAt) in _releaseAt)
        {
            if (now >= releaseAt - TimeSlack)
                _due.Add(button);
        }

        foreach (var button in _due)
        {
            _releaseAt.Remove(button);
            if (!IsTrigger(button))
                pad.Release(button);
        }
    }

    private void Use()
    {
        if (_used)
            return;
        _used = true;
        _plugged = true;
    }

    private static bool IsTrigger(PadButton button) => button is PadButton.LeftTrigger or PadButton.RightTrigger;
}
