using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// F12 for the game's own screenshot, kept from raylib. Raylib saves "screenshotNNN.png" into the working directory
/// (and records a GIF on Ctrl+F12) whenever it sees F12 pressed, in EndDrawing right after it polls the keys, and
/// nothing switches that off at run time. So F12 is marked held before every poll: raylib then never sees it go down,
/// and a tap shows as F12 coming up, which raylib still reports. The game's key queue gets every real press as before.
/// </summary>
internal static class ScreenshotKey
{
    // raylib's AutomationEventType INPUT_KEY_DOWN, which Raylib-cs does not name: playing it marks a key held.
    private const uint InputKeyDown = 2;

    /// <summary>Call once the window exists, before its first frame.</summary>
    public static void Install()
    {
        HoldBeforePoll();
        // Marking a key held that was up queues it as a press, once; the game must not see that one.
        while (Raylib.GetKeyPressed() != 0)
        {
        }
    }

    /// <summary>True in the frame after F12 was let go: one screenshot per tap, however long the key was held.</summary>
    public static bool WasTapped() => !Raylib.IsKeyDown(KeyboardKey.F12);

    /// <summary>Call every frame just before EndDrawing, which polls the keys.</summary>
    public static unsafe void HoldBeforePoll()
    {
        var held = new AutomationEvent { Type = InputKeyDown };
        held.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(held);
    }
}
