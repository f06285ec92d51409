using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// What the host tells the game about its window each frame, beside the input: the size the UI is laid out for, whether it
/// is fullscreen or has the keyboard (a game pauses when it loses it), and whether the console holds the keys (a hold
/// of the game's own is the game's to repeat).
/// </summary>
public readonly record struct ReplayWindow(int Width, int Height, bool Fullscreen, bool Focused, bool KeyboardCaptured)
{
    public static ReplayWindow Of(GameEngine engine) => new(
        engine.Screen.Width, engine.Screen.Height, engine.Screen.Fullscreen, engine.Application.IsFocused, engine.Input.KeyboardCaptureSet);

    public void ApplyTo(GameEngine engine)
    {
        engine.Screen.Width = Width;
        engine.Screen.Height = Height;
        engine.Screen.Fullscreen = Fullscreen;
        engine.Application.IsFocused = Focused;
        engine.Input.KeyboardCaptured = KeyboardCaptured;
    }

    internal byte Flags => (byte)((Fullscreen ? 1 : 0) | (Focused ? 2 : 0) | (KeyboardCaptured ? 4 : 0));

    internal void Write(ReplayBuffer bytes)
    {
        bytes.Count((uint)Width);
        bytes.Count((uint)Height);
        bytes.Byte(Flags);
    }

    internal static ReplayWindow Read(ReplayReader reader)
    {
        var width = reader.Int();
        var height = reader.Int();
        var flags = reader.Byte();
        return new ReplayWindow(width, height, (flags & 1) != 0, (flags & 2) != 0, (flags & 4) != 0);
    }
}
