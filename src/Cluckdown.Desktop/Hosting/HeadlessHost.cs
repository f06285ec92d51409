using Cluckdown.Desktop.Replays;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Runs the game with no window and no audio, stepping a fixed delta: for a given seed and script every run
/// is the same. Without limits or a script it runs until the game quits. A replay is stepped with its recorded frames
/// to its end.
/// </summary>
internal static class HeadlessHost
{
    public static int Run(GameSession session, LaunchOptions options, ScriptRunner? script, StopSignals signals, ReplayRun replays)
    {
        var engine = session.Engine;
        var limits = new RunLimits(options, script, signals);
        var stats = options.Bench ? new FrameStats(engine) : null;
        if (options.ScreenshotDir is not null)
            session.Log.Warning("--screenshot-dir is ignored in a headless run: there is no window to capture.");
        if (options.Fps is not null)
            session.Log.Warning("--fps is ignored in a headless run: it steps --dt a frame as fast as it can.");
        while (true)
        {
            script?.BeforeFrame();
            if (limits.ShouldStop(engine) || replays.IsOver)
                break;
            stats?.BeginFrame();
            engine.Step(replays.NextDelta(options.Dt));
            stats?.EndFrame();
            replays.AfterFrame(session);
            limits.FramesRun++;
        }

        if (stats is not null)
            options.Messages.WriteLine(stats.Summary($"headless scene '{engine.Scenes.ActiveSceneName}'"));
        return script?.ExitCode ?? 0;
    }
}
