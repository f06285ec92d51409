using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Game.Bot;

/// <summary>
/// The bot's fingers on the keys: each frame it says which actions it wants held, which to tap and how far to move the
/// mouse, and the fingers press and let go only what changed, as a player's do. Given thumbs, they play a pad instead.
/// </summary>
public sealed class BotFingers(BotThumbs? thumbs = null)
{
    private readonly HashSet<InputAction> _wanted = [];
    private readonly HashSet<InputAction> _down = [];
    private readonly List<InputAction> _taps = [];
    private readonly List<InputAction> _tapped = [];
    private readonly List<InputAction> _scratch = [];
    private Vector2 _look;

    /// <summary>The pad the fingers play, or null while they play the keys and mouse.</summary>
    public BotThumbs? Thumbs => thumbs;

    /// <summary>Holds <paramref name="action"/> through the next frame (call again each frame to keep it held).</summary>
    public void Hold(InputAction action) => _wanted.Add(action);

    /// <summary>Presses <paramref name="action"/> for one frame. An action that is held is let go for a frame first.</summary>
    public void Tap(InputAction action)
    {
        if (!_taps.Contains(action))
            _taps.Add(action);
    }

    public void Look(float x, float y) => _look += new Vector2(x, y);

    /// <summary>Whether the fingers held <paramref name="action"/> in the last frame they reported.</summary>
    public bool IsDown(InputAction action) => _down.Contains(action);

    /// <summary>Lets go of everything from the next frame: a menu, a death, no player.</summary>
    public void LetGo()
    {
        _wanted.Clear();
        _taps.Clear();
        _look = Vector2.Zero;
    }

    /// <summary>Reports this frame's presses, releases and motion into <paramref name="frame"/>, then starts the next frame's wishes afresh.</summary>
    public void Report(InputFrame frame)
    {
        // Last frame's taps come up again, unless they are now held.
        foreach (var action in _tapped)
        {
            if (!_wanted.Contains(action))
                Up(frame, action);
        }

        _tapped.Clear();
        _scratch.Clear();
        foreach (var action in _down)
        {
            // A tap of an action already down needs a release first: it comes up now and down again with the next frame's hold.
            if (!_wanted.Contains(action) || _taps.Contains(action))
                _scratch.Add(action);
        }

        foreach (var action in _scratch)
            Up(frame, action);
        foreach (var action in _wanted)
        {
            if (!_scratch.Contains(action))
                Down(frame, action);
        }

        foreach (var action in _taps)
        {
            if (!_wanted.Contains(action) && !_scratch.Contains(action) && Down(frame, action))
                _tapped.Add(action);
        }

        if (thumbs is not null)
            thumbs.Report(frame, _down);
        else
            frame.MouseDelta += _look;
        _look = Vector2.Zero;
        _wanted.Clear();
        _taps.Clear();
    }

    private bool Down(InputFrame frame, InputAction action)
    {
        if (!_down.Add(action))
            return false;
        if (thumbs is not null)
            thumbs.Press(frame, action);
        else
            frame.PressAction(action);
        return true;
    }

    private void Up(InputFrame frame, InputAction action)
    {
        if (!_down.Remove(action))
            return;
        if (thumbs is not null)
            thumbs.Release(frame, action);
        else
            frame.ReleaseAction(action);
    }
}
