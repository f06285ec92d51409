using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Raylib_cs;
using EngineMouseButton = Cluckdown.Engine.Input.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Cluckdown.Desktop.Input;

/// <summary>
/// Reads the window's keyboard and mouse once per frame into the engine's input frame. While the cursor is locked for the
/// look it is disabled, which gives the look the mouse's raw motion where the system has it (see <see cref="RawMotion"/>).
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly (EngineMouseButton Engine, RaylibMouseButton Raylib)[] Buttons =
    [
        (EngineMouseButton.Left, RaylibMouseButton.Left),
        (EngineMouseButton.Right, RaylibMouseButton.Right),
        (EngineMouseButton.Middle, RaylibMouseButton.Middle),
    ];

    private readonly InputState _input;
    private readonly RawButtonEvents? _rawButtons;
    private readonly Action<int, bool> _onRawButton;
    private readonly ClickRecovery[] _lostClicks = [new(), new(), new()];
    private readonly PointerMotion _motion = new();
    private readonly RawMotionNotice _rawMotion;
    private bool _cursorLocked;

    /// <param name="input">The engine's input, whose cursor lock this source applies.</param>
    /// <param name="rawButtons">
    /// The X server's raw button events, which this source then owns; without them the buttons are polled alone,
    /// and a click inside one frame can go unseen.
    /// </param>
    /// <param name="log">Where it says, once, that the look cannot have raw mouse motion.</param>
    public RaylibInputSource(InputState input, RawButtonEvents? rawButtons, Log log)
    {
        _input = input;
        _rawButtons = rawButtons;
        _onRawButton = OnRawButton;
        _rawMotion = new RawMotionNotice(log, RawMotion.IsAvailable);
    }

    public void Fill(InputFrame frame)
    {
        ApplyCursorLock();
        FillKeys(frame);
        FillButtons(frame);
        frame.MousePosition = Raylib.GetMousePosition();
        frame.MouseDelta += _motion.Next(Raylib.GetMouseDelta(), _cursorLocked);
        if (_cursorLocked)
        {
            // Back to the centre after every read: the pointer's position is a float in raylib, and far from the
            // origin its fractions round away, which would make slow turns depend on the frame rate. With the cursor
            // disabled the position is GLFW's own count of the motion, so this moves no pointer on the desktop.
            Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        }

        frame.Wheel = Raylib.GetMouseWheelMove();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            frame.Text.Append(char.ConvertFromUtf32(c));
    }

    public void Dispose() => _rawButtons?.Dispose();

    private static void FillKeys(InputFrame frame)
    {
        // Presses come from raylib's queue, which keeps a tap whose release arrived before this frame began;
        // the key-down state alone would miss it. The queue holds real presses only, never the system's repeats.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyMap.ByRaylib.TryGetValue((KeyboardKey)code, out var pressed))
                continue;
            // A second tap before the first one's release was seen is still a press.
            frame.Held.Add(pressed);
            frame.Pressed.Add(pressed);
        }

        foreach (var (key, raylibKey) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                frame.Held.Add(key);
                if (Raylib.IsKeyPressedRepeat(raylibKey))
                    frame.Repeat(key);
            }
            else if (frame.Held.Contains(key) && !frame.Pressed.Contains(key))
            {
                // Released, or tapped last frame: up now, after at least one frame down.
                frame.Release(key);
            }
        }
    }

    private void FillButtons(InputFrame frame)
    {
        _rawButtons?.Drain(_onRawButton);
        foreach (var (button, raylibButton) in Buttons)
        {
            var pressed = Raylib.IsMouseButtonPressed(raylibButton);
            var released = Raylib.IsMouseButtonReleased(raylibButton);
            if (pressed)
                frame.PressMouse(button);
            if (released)
                frame.ReleaseMouse(button);
            if (_rawButtons is not null && _lostClicks[(int)button].Frame(pressed, released, Raylib.IsMouseButtonDown(raylibButton)))
            {
                frame.PressMouse(button);
                frame.ReleaseMouse(button);
            }
        }
    }

    private void OnRawButton(int xButton, bool down)
    {
        // X numbers the buttons left, middle, right.
        var clicks = _lostClicks[xButton switch { 1 => (int)EngineMouseButton.Left, 2 => (int)EngineMouseButton.Middle, _ => (int)EngineMouseButton.Right }];
        if (!down)
            clicks.RawRelease();
        // Raw events come from the whole screen: a press counts only over this window while it has the keyboard.
        else if (Raylib.IsWindowFocused() && (_cursorLocked || Raylib.IsCursorOnScreen()))
            clicks.RawPress();
    }

    private void ApplyCursorLock()
    {
        if (_input.CursorLocked == _cursorLocked)
            return;
        _cursorLocked = _input.CursorLocked;
        if (_cursorLocked)
        {
            // Disabled rather than hidden: raylib turns on GLFW's raw mouse motion with it.
            Raylib.DisableCursor();
            _rawMotion.Locked();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }
}
