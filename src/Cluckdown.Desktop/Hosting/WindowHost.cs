using Cluckdown.Scripting.Running;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Runs the game in the window at its target frame rate until it is closed, quits or reaches its limits.</summary>
internal static class WindowHost
{
    public static int Run(GameSession session, LaunchOptions options, ScriptRunner? script, DesktopView view, StopSignals signals)
    {
        var engine = session.Engine;
        var limits = new RunLimits(options, script, signals);
        var stats = options.Bench ? new FrameStats() : null;
        var frameRate = int.MinValue;
        ScreenshotKey.Install();

        while (!Raylib.WindowShouldClose())
        {
            script?.BeforeFrame();
            // A screenshot asked for by a script's last line still gets the frame it needs.
            if (limits.ShouldStop(engine) && !view.HasScreenshotRequests)
                break;
            if (frameRate != engine.Application.TargetFrameRate)
            {
                frameRate = engine.Application.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, frameRate));
            }

            HandleWindowKeys(view, session);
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
            stats?.EndFrame();
            limits.FramesRun++;
        }

        if (stats is not null)
            Console.WriteLine(stats.Summary($"window {engine.Screen.Width}x{engine.Screen.Height}, scene '{engine.Scenes.ActiveSceneName}'"));
        return script?.ExitCode ?? 0;
    }

    private static void HandleWindowKeys(DesktopView view, GameSession session)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleFullscreen();
        if (ScreenshotKey.WasTapped())
            view.RequestScreenshot(Path.Combine(session.DataFolder, "screenshots"), Screenshots.TimestampName());
    }
}
