using Cluckdown.Desktop.Hosting;
using Raylib_cs;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// Plays a replay in the window, as it was played: each recorded frame stepped with its recorded time and input, at 1x,
/// 2x or 4x of real time or paused, and drawn once a picture whatever the number of frames stepped for it. The keys and
/// mouse reach only the playback's own controls, never the game. It stays open at the replay's end until closed.
/// </summary>
internal static class ReplayWindowHost
{
    private static readonly (KeyboardKey Key, int Speed)[] SpeedKeys = [(KeyboardKey.One, 1), (KeyboardKey.Two, 2), (KeyboardKey.Four, 4)];

    public static int Run(GameSession session, LaunchOptions options, DesktopView view, ReplayRun replays, StopSignals signals)
    {
        var engine = session.Engine;
        var player = replays.Player!;
        var limits = new RunLimits(options, script: null, signals);
        var clock = new PlaybackClock();
        var bar = new ReplayBar(view.Fonts);
        var pacer = new FramePacer();
        // Drawn by this loop after the frames it steps, once; the engine draws nothing itself.
        engine.Renderer = null;
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.ResizableWindow);
        ScreenshotKey.Install();
        var last = Raylib.GetTime();

        while (!Raylib.WindowShouldClose() && !limits.ShouldStop(engine))
        {
            if (!HandleKeys(clock))
                break;
            var now = Raylib.GetTime();
            clock.Advance(now - last);
            last = now;

            Raylib.BeginDrawing();
            for (var stepped = 0; player.HasNextFrame && clock.WantsFrame(stepped); stepped++)
            {
                var delta = player.BeginFrame();
                FitWindow(engine);
                engine.Step(delta);
                clock.Stepped(delta);
                replays.AfterFrame(session);
                limits.FramesRun++;
            }

            view.Render(engine);
            bar.Draw(engine, player, clock);
            if (options.ScreenshotDir is not null && options.IsTimed && limits.IsLastTimedFrame(engine))
                view.RequestScreenshot(options.ScreenshotDir, "last-frame");
            view.SaveRequestedScreenshots(session.Log);
            ScreenshotKey.HoldBeforePoll();
            Raylib.EndDrawing();
            if (ScreenshotKey.WasTapped())
                view.RequestScreenshot(Path.Combine(session.DataFolder, "screenshots"), Screenshots.TimestampName());
            var wait = pacer.WaitAfterFrame(Raylib.GetTime(), options.Fps ?? 60);
            if (wait > 0)
                Raylib.WaitTime(wait);
        }

        return 0;
    }

    /// <summary>Acts on the keys pressed since the last picture; false when Esc asks to close.</summary>
    private static bool HandleKeys(PlaybackClock clock)
    {
        // From raylib's queue of presses, so a tap shorter than a picture still counts.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape)
                return false;
            if (key == KeyboardKey.Space)
                clock.Paused = !clock.Paused;
            foreach (var (speedKey, speed) in SpeedKeys)
            {
                if (key == speedKey)
                    clock.SetSpeed(speed);
            }
        }

        return true;
    }

    // The recorded window may have been resized; the game is laid out for the recorded size, so the picture follows it.
    private static void FitWindow(Engine.Core.GameEngine engine)
    {
        if (engine.Screen.Width != Raylib.GetScreenWidth() || engine.Screen.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(engine.Screen.Width, engine.Screen.Height);
    }
}
