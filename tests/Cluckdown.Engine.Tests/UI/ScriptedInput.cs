using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>Input for the next frame, as a person would give it: pointer position, button presses, typed text and key taps.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _tapped = [];
    private readonly List<Key> _toRelease = [];
    private readonly List<Key> _toHold = [];
    private readonly List<Key> _toRepeat = [];
    private bool _press;
    private bool _release;
    private string _typed = string.Empty;
    private float _wheel;

    public Vector2 Position { get; set; }

    public void PressNext() => _press = true;

    public void ReleaseNext() => _release = true;

    public void TypeNext(string text) => _typed += text;

    /// <summary>Presses the key in the next frame and lets go of it in the one after.</summary>
    public void TapNext(Key key) => _tapped.Add(key);

    /// <summary>Presses the key in the next frame and keeps it down until <see cref="LetGoNext"/>.</summary>
    public void HoldNext(Key key) => _toHold.Add(key);

    /// <summary>The system repeats the held key in the next frame.</summary>
    public void RepeatNext(Key key) => _toRepeat.Add(key);

    public void LetGoNext(Key key) => _toRelease.Add(key);

    /// <summary>Turns the wheel by that many notches in the next frame; positive is away from the person.</summary>
    public void WheelNext(float notches) => _wheel += notches;

    public void Fill(InputFrame frame)
    {
        frame.MousePosition = Position;
        frame.Wheel = _wheel;
        _wheel = 0f;
        foreach (var key in _toRelease)
            frame.Release(key);
        _toRelease.Clear();
        foreach (var key in _tapped)
        {
            frame.Press(key);
            _toRelease.Add(key);
        }

        _tapped.Clear();
        foreach (var key in _toHold)
            frame.Press(key);
        _toHold.Clear();
        foreach (var key in _toRepeat)
            frame.Repeat(key);
        _toRepeat.Clear();
        if (_press)
            frame.PressMouse(MouseButton.Left);
        if (_release)
            frame.ReleaseMouse(MouseButton.Left);
        frame.Text.Append(_typed);
        _press = _release = false;
        _typed = string.Empty;
    }
}
