using System.Numerics;
using Cluckdown.Engine.Input;
using Raylib_cs;
using EngineMouseButton = Cluckdown.Engine.Input.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Cluckdown.Desktop.Input;

/// <summary>Reads the window's keyboard and mouse once per frame into the engine's input frame.</summary>
internal sealed class RaylibInputSource(InputState input) : IInputSource
{
    private static readonly (EngineMouseButton Engine, RaylibMouseButton Raylib)[] Buttons =
    [
        (EngineMouseButton.Left, RaylibMouseButton.Left),
        (EngineMouseButton.Right, RaylibMouseButton.Right),
        (EngineMouseButton.Middle, RaylibMouseButton.Middle),
    ];

    private bool _cursorLocked;
    private bool _firstFrame = true;

    public void Fill(InputFrame frame)
    {
        ApplyCursorLock();
        // Presses come from raylib's queue, which keeps a tap whose release arrived before this frame began;
        // the key-down state alone would miss it.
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
                // A held key repeats as a typist expects (Backspace through a word, arrows through a list).
                if (Raylib.IsKeyPressedRepeat(raylibKey))
                    frame.Pressed.Add(key);
            }
            else if (frame.Held.Contains(key) && !frame.Pressed.Contains(key))
            {
                // Released, or tapped last frame: up now, after at least one frame down.
                frame.Release(key);
            }
        }

        foreach (var (button, raylibButton) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(raylibButton))
                frame.PressMouse(button);
            if (Raylib.IsMouseButtonReleased(raylibButton))
                frame.ReleaseMouse(button);
        }

        frame.MousePosition = Raylib.GetMousePosition();
        // The first delta after start is the pointer's distance from the origin, not a movement.
        frame.MouseDelta = _firstFrame ? Vector2.Zero : Raylib.GetMouseDelta();
        frame.Wheel = Raylib.GetMouseWheelMove();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            frame.Text.Append(char.ConvertFromUtf32(c));
        _firstFrame = false;
    }

    private void ApplyCursorLock()
    {
        if (input.CursorLocked == _cursorLocked)
            return;
        _cursorLocked = input.CursorLocked;
        if (_cursorLocked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }
}
