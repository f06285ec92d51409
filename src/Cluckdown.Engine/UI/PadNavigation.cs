using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Which way the pad points the menus' focus this frame: the D-pad, or else the left stick pushed clearly one way. A new
/// direction moves the focus at once; held, it moves again after a pause and then steadily, as a held arrow does in
/// most menus, so a long list is walked without a press per row.
/// </summary>
internal sealed class PadNavigation
{
    /// <summary>The stick points a way once pushed this far along it...</summary>
    public const float Flick = 0.55f;

    /// <summary>...and goes on pointing there until it comes back under this.</summary>
    public const float Rest = 0.35f;

    /// <summary>Seconds a direction is held before it moves the focus again.</summary>
    public const float FirstRepeat = 0.45f;

    /// <summary>Seconds between the moves after that.</summary>
    public const float Repeat = 0.12f;

    private Vector2 _held;
    private float _heldFor;
    private float _nextMove;

    /// <summary>The direction to move the focus in this frame (screen axes: Y down), or null.</summary>
    /// <param name="pad">The frame's pad.</param>
    /// <param name="seconds">Real seconds since the last frame.</param>
    public Vector2? Next(PadFrame pad, float seconds)
    {
        var direction = Pointed(pad);
        if (direction == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return null;
        }

        // A fresh press of the D-pad moves even when it points the way already held, as each tap of an arrow does.
        if (direction != _held || Tapped(pad) == direction)
        {
            _held = direction;
            _heldFor = 0f;
            _nextMove = FirstRepeat;
            return direction;
        }

        _heldFor += seconds;
        if (_heldFor < _nextMove)
            return null;
        _nextMove += Repeat;
        return direction;
    }

    /// <summary>Forgets what was held, so the next push moves at once.</summary>
    public void Reset() => _held = Vector2.Zero;

    private Vector2 Pointed(PadFrame pad)
    {
        if (Tapped(pad) is { } tapped)
            return tapped;
        if (Way(pad.Held) is { } held)
            return held;
        var stick = pad.LeftStick;
        var along = Vector2.Dot(stick, new Vector2(_held.X, -_held.Y));
        if (_held != Vector2.Zero && along >= Rest)
            return _held;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < Flick)
            return Vector2.Zero;
        // The stick's Y is up; the screen's is down.
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    private static Vector2? Tapped(PadFrame pad) => Way(pad.Pressed);

    private static Vector2? Way(bool[] buttons)
    {
        if (buttons[(int)PadButton.DPadUp])
            return new Vector2(0f, -1f);
        if (buttons[(int)PadButton.DPadDown])
            return new Vector2(0f, 1f);
        if (buttons[(int)PadButton.DPadLeft])
            return new Vector2(-1f, 0f);
        if (buttons[(int)PadButton.DPadRight])
            return new Vector2(1f, 0f);
        return null;
    }
}
