using Cluckdown.Desktop.Replays;
using Cluckdown.Engine.Input;
using Cluckdown.Scripting.Running;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Runs the game in the window at its target frame rate until it is closed, quits or reaches its limits.</summary>
internal static class WindowHost
{
    public static int Run(GameSession session, LaunchOptions options, ScriptRunner? script, DesktopView view, StopSignals signals, ReplayRun replays)
    {
        var engine = session.Engine;
        var limits = new RunLimits(options, script, signals);
        var stats = options.Bench ? new FrameStats(engine, () => view.DrawnTriangleCount) : null;
        var pacer = new FramePacer();
        var sync = new DisplaySync();
        var frameRate = 0;
        // The cap is held by the pacer below, after each frame; raylib's own would wait as well.
        Raylib.SetTargetFPS(0);
        ScreenshotKey.Install();

        while (!Raylib.WindowShouldClose())
        {
            script?.BeforeFrame();
            // A screenshot asked for by a script's last line still gets the frame it needs.
            if (limits.ShouldStop(engine) && !view.HasScreenshotRequests)
                break;
            frameRate = sync.Apply(options.Fps, engine.Application.TargetFrameRate, engine.Application.VSync);
            view.SyncScreen(engine);

            stats?.BeginFrame();
            Raylib.BeginDrawing();
            engine.Step(Raylib.GetFrameTime());
            view.DrawHostOverlays();
            if (options.ScreenshotDir is not null && options.IsTimed && limits.IsLastTimedFrame(engine))
                view.RequestScreenshot(options.ScreenshotDir, "last-frame");
            view.SaveRequestedScreenshots(session.Log);
            ScreenshotKey.HoldBeforePoll();
            Raylib.EndDrawing();
            replays.AfterFrame(session, signals);
            HandleWindowKeys(view, session, engine.Input.Frame);
            var wait = pacer.WaitAfterFrame(Raylib.GetTime(), frameRate);
            if (wait > 0)
                Raylib.WaitTime(wait);
            stats?.EndFrame();
            limits.FramesRun++;
        }

        if (stats is not null)
        {
            var cap = sync.IsSynced ? $"synced to the display at {frameRate} Hz" : frameRate > 0 ? $"capped at {frameRate} fps" : "uncapped";
            options.Messages.WriteLine(stats.Summary($"window {engine.Screen.Width}x{engine.Screen.Height}, {cap}, scene '{engine.Scenes.ActiveSceneName}'"));
        }

        return script?.ExitCode ?? 0;
    }

    // The frame's presses come from raylib's key queue, so a tap that ends before the next frame still counts; they
    // are read whatever the console holds, and acted on between frames.
    private static void HandleWindowKeys(DesktopView view, GameSession session, InputFrame frame)
    {
        if (frame.Pressed.Contains(Key.F11))
            FullscreenKey.Toggle();
        if (ScreenshotKey.WasTapped())
            view.RequestScreenshot(Path.Combine(session.DataFolder, "screenshots"), Screenshots.TimestampName());
    }
}
