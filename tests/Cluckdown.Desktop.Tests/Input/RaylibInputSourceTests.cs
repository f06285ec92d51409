/*
 * Opens a real window, lets a shell script play the person through xdotool, and records what
 * RaylibInputSource puts into each frame. Record does the work for the tests that drive input: it
 * runs the script beside a drawing loop and returns one Seen per frame, which the tests count or
 * add up. The recording ends by the clock and not with the script, so a test's seconds must
 * outlast its script's sleeps.
 */
using System.Diagnostics;
using System.Numerics;
using Cluckdown.Desktop.Input;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Raylib_cs;

namespace Cluckdown.Desktop.Tests.Input;

/// <summary>What a person's keys and mouse on the display become in the engine's frames, read from a real window.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class RaylibInputSourceTests
{
    [WindowFact(DrivesInput = true)]
    public void AHeldKey_IsOnePress_AndItsRepeatsComeApart()
    {
        // The key is down for 1.4 of the 2.5 seconds, long enough for the display's autorepeat to
        // start and give several repeats.
        var frames = Record(60, 2.5, locked: false, "sleep 0.4; xdotool keydown space; sleep 1.4; xdotool keyup space");

        Assert.Equal(1, frames.Count(f => f.Pressed.Contains(Key.Space)));
        Assert.Equal(1, frames.Count(f => f.Released.Contains(Key.Space)));
        Assert.True(frames.Count(f => f.Repeated.Contains(Key.Space)) >= 5, "the held key was never repeated: is the display's autorepeat off?");
    }

    [WindowFact(DrivesInput = true)]
    public void QuickClicks_AtALowFrameRate_AreEachOnePressAndOneRelease()
    {
        // xdotool's click lets go about a hundredth of a second after pressing: at 8 frames a second, mostly within one frame.
        var frames = Record(8, 3.5, locked: false, "xdotool mousemove 300 200; sleep 0.5; xdotool click 1; sleep 0.4; xdotool click 1; sleep 0.4; xdotool click 3; sleep 0.4; xdotool click 1");

        // These count frames, not clicks, so two clicks in one frame would count once. The sleeps
        // of 0.4 seconds keep them about three frames apart at 8 a second. Index 0 is the left
        // button, 1 the right (xdotool's 3).
        Assert.Equal((3, 3), (frames.Count(f => f.MousePressed[0]), frames.Count(f => f.MouseReleased[0])));
        Assert.Equal((1, 1), (frames.Count(f => f.MousePressed[1]), frames.Count(f => f.MouseReleased[1])));
    }

    [WindowFact(DrivesInput = true)]
    public void WhileTheCursorIsLocked_TheFramesMotionAddsUpToTheMousesMovement()
    {
        var frames = Record(60, 2, locked: true,
            "sleep 0.5; for i in 1 2 3 4 5; do xdotool mousemove_relative 7 3; sleep 0.05; done; xdotool mousemove_relative -- -20 -5");

        // Five moves of (7, 3) make (35, 15), and the last of (-20, -5) leaves (15, 10). A move
        // lost or counted twice would change the sum.
        Assert.Equal(new Vector2(15f, 10f), frames.Aggregate(Vector2.Zero, (sum, f) => sum + f.MouseDelta));
    }

    [WindowFact]
    public void TheDisplay_OffersRawMotion_SoTheLockedLookReadsTheMousesOwnCounts() => Assert.True(RawMotion.IsAvailable());

    private sealed record Seen(HashSet<Key> Pressed, HashSet<Key> Released, HashSet<Key> Repeated, bool[] MousePressed, bool[] MouseReleased, Vector2 MouseDelta);

    private static List<Seen> Record(int framesPerSecond, double seconds, bool locked, string person)
    {
        var engine = new GameEngine();
        engine.Input.CursorLocked = locked;
        var frame = new InputFrame();
        var seen = new List<Seen>();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Cluckdown input test");
        try
        {
            Raylib.SetTargetFPS(framesPerSecond);
            // Made after the window is open, and disposed at the end of the try block, before the
            // finally closes that window.
            using var source = new RaylibInputSource(engine.Input, RawButtonEvents.TryOpen(), engine.Log);
            using var driver = Process.Start(new ProcessStartInfo("sh", ["-c", person]) { UseShellExecute = false })!;
            var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until)
            {
                frame.BeginFrame();
                source.Fill(frame);
                // The sets and arrays are copied because the one InputFrame is filled again on the
                // next turn.
                seen.Add(new Seen([.. frame.Pressed], [.. frame.Released], [.. frame.Repeated], [.. frame.MousePressed], [.. frame.MouseReleased], frame.MouseDelta));
                // Nothing is drawn to be looked at: EndDrawing is where raylib polls the window's
                // events and waits out the frame rate, so without it no new input would come.
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.DarkGray);
                Raylib.EndDrawing();
            }

            Assert.True(driver.WaitForExit(5000), "xdotool did not finish");
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return seen;
    }
}
