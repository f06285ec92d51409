using System.Numerics;
using System.Text;

namespace Cluckdown.Engine.Input;

/// <summary>
/// One frame of input as sources report it. Presses and releases are reported as events, not derived
/// from held state, so a press and release inside one frame still counts as a press.
/// The frame is reused from frame to frame: <see cref="BeginFrame"/> clears the events and keeps what is held.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    /// <summary>
    /// Held keys the system repeated this frame, as a typist holding Backspace expects. They are not presses:
    /// only text editing reads them, so holding Space never jumps twice.
    /// </summary>
    public HashSet<Key> Repeated { get; } = [];

    /// <summary>Actions a script or bot holds, beside the ones held through their bindings.</summary>
    public HashSet<InputAction> ActionsHeld { get; } = [];

    public HashSet<InputAction> ActionsPressed { get; } = [];

    public HashSet<InputAction> ActionsReleased { get; } = [];

    public bool[] MouseHeld { get; } = new bool[3];

    public bool[] MousePressed { get; } = new bool[3];

    public bool[] MouseReleased { get; } = new bool[3];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>
    /// The pointer's motion this frame in pixels, fractions kept, so the motion of many frames adds up to the whole
    /// movement whatever the frame rate. Sources add to it.
    /// </summary>
    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public StringBuilder Text { get; } = new();

    /// <summary>The gamepad in use, if any.</summary>
    public PadFrame Pad { get; } = new();

    /// <summary>Clears events and motion, and the pad's sticks, keeping held keys and buttons and the pointer position.</summary>
    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Repeated.Clear();
        ActionsPressed.Clear();
        ActionsReleased.Clear();
        Array.Clear(MousePressed);
        Array.Clear(MouseReleased);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        Text.Clear();
        Pad.BeginFrame();
    }

    public void Clear()
    {
        BeginFrame();
        Held.Clear();
        ActionsHeld.Clear();
        Array.Clear(MouseHeld);
        Pad.Clear();
    }

    public void Press(Key key) => GoDown(Held, Pressed, key);

    public void Release(Key key) => GoUp(Held, Released, key);

    /// <summary>A repeat of a held key; a key that is not held, or was pressed this very frame, has nothing to repeat.</summary>
    public void Repeat(Key key)
    {
        if (Held.Contains(key) && !Pressed.Contains(key))
            Repeated.Add(key);
    }

    public void PressAction(InputAction action) => GoDown(ActionsHeld, ActionsPressed, action);

    public void ReleaseAction(InputAction action) => GoUp(ActionsHeld, ActionsReleased, action);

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

    private static void GoDown<T>(HashSet<T> held, HashSet<T> pressed, T item)
    {
        if (held.Add(item))
            pressed.Add(item);
    }

    private static void GoUp<T>(HashSet<T> held, HashSet<T> released, T item)
    {
        if (held.Remove(item))
            released.Add(item);
    }
}
