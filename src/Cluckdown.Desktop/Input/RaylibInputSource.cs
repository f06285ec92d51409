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
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            // Press and release are taken as events so a tap inside one frame is not lost.
            if (Raylib.IsKeyPressed(raylibKey))
                frame.Press(key);
            if (Raylib.IsKeyReleased(raylibKey))
                frame.Release(key);
            else if (Raylib.IsKeyDown(raylibKey))
                frame.Held.Add(key);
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
