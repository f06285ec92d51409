using System.Numerics;
using System.Text;

namespace Cluckdown.Engine.Input;

/// <summary>
/// One frame of input as a source reports it. Presses and releases are reported as events, not derived
/// from held state, so a press and release inside one frame still counts as a press.
/// The frame is reused from frame to frame; sources fill it after <see cref="Clear"/>.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public bool[] MouseHeld { get; } = new bool[3];

    public bool[] MousePressed { get; } = new bool[3];

    public bool[] MouseReleased { get; } = new bool[3];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public StringBuilder Text { get; } = new();

    /// <summary>Clears events and motion, keeping held keys and buttons and the pointer position.</summary>
    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Array.Clear(MousePressed);
        Array.Clear(MouseReleased);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        Text.Clear();
    }

    public void Clear()
    {
        BeginFrame();
        Held.Clear();
        Array.Clear(MouseHeld);
    }

    public void Press(Key key)
    {
        if (Held.Add(key))
            Pressed.Add(key);
    }

    public void Release(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
    }

    public void PressMouse(MouseButton button)
    {
        MouseHeld[(int)button] = true;
        MousePressed[(int)button] = true;
    }

    public void ReleaseMouse(MouseButton button)
    {
        MouseHeld[(int)button] = false;
        MouseReleased[(int)button] = true;
    }
}
