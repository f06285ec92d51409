using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Game.Tests.Support;

/// <summary>What a person does in the next frame: where the pointer is, a left press or release, a key tapped.</summary>
internal sealed class PersonInput : IInputSource
{
    private readonly List<Key> _toRelease = [];
    private Key? _tap;
    private bool _press;
    private bool _release;

    public Vector2 Position { get; set; }

    public void PressNext() => _press = true;

    public void ReleaseNext() => _release = true;

    /// <summary>Presses the key in the next frame and lets go of it in the one after.</summary>
    public void TapNext(Key key) => _tap = key;

    public void Fill(InputFrame frame)
    {
        frame.MousePosition = Position;
        foreach (var key in _toRelease)
            frame.Release(key);
        _toRelease.Clear();
        if (_tap is { } tapped)
        {
            frame.Press(tapped);
            _toRelease.Add(tapped);
            _tap = null;
        }

        if (_press)
            frame.PressMouse(MouseButton.Left);
        if (_release)
            frame.ReleaseMouse(MouseButton.Left);
        _press = _release = false;
    }
}
