using Cluckdown.Desktop.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Running;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Starts a run as the options ask: in the window or headless, with or without a script, with a report at the end.</summary>
public static class GameLauncher
{
    public const string WindowTitle = "Cluckdown";

    public static int Run(LaunchOptions options)
    {
        // First, so a signal that comes while the run is being set up still ends it cleanly at its first frame.
        using var signals = new StopSignals();
        if (options.Script is not null && !File.Exists(options.Script))
        {
            Console.Error.WriteLine($"The script '{options.Script}' does not exist.");
            return 2;
        }

        if (options.Report is not null && ReportFile.Problem(options.Report) is { } reportProblem)
        {
            Console.Error.WriteLine($"The report cannot be written to '{options.Report}': {reportProblem}");
            return 2;
        }

        var folder = DataFolder.Resolve(options.DataDir);
        DataFolderLock? folderLock = null;
        if (!options.InMemoryStore && (folderLock = DataFolderLock.TryAcquire(folder)) is null)
        {
            Console.Error.WriteLine(FolderInUseMessage(folder, options.Headless));
            return 2;
        }

        // Held until the run's last save is on disk, so a copy started meanwhile cannot interleave its own.
        using (folderLock)
            return options.Headless ? RunHeadless(options, folder, signals) : RunInWindow(options, folder, signals);
    }

    private static string FolderInUseMessage(string folder, bool headless) =>
        $"The data folder '{folder}' is in use by another running copy of Cluckdown. Close that copy, or give this one another folder with --data-dir." +
        (headless ? " A headless run can also keep its saves in memory with --in-memory-store." : "");

    private static int RunHeadless(LaunchOptions options, string folder, StopSignals signals)
    {
        using var session = GameSession.Open(options, folder, audio: null, echoToConsole: true, out var error);
        if (session is null)
            return UsageError(error);
        var script = LoadScript(options, session.Engine, screenshot: null);
        var exitCode = HeadlessHost.Run(session, options, script, signals);
        return Finish(options, session, script, signals, exitCode);
    }

    private static int RunInWindow(LaunchOptions options, string folder, StopSignals signals)
    {
        nint probe = 0;
        var route = DisplayCheck.Route(DisplayCheck.CurrentSystem, Environment.GetEnvironmentVariable);
        if (route != DisplayRoute.Native && !(route == DisplayRoute.X11 && DisplayCheck.TryOpenX11(out probe)))
        {
            Console.Error.WriteLine(route == DisplayRoute.WaylandOnly ? DisplayCheck.WaylandOnlyMessage : DisplayCheck.NoDisplayMessage);
            return 2;
        }

        // The sound device outlives the session: the engine's last frame may still be playing into it.
        using var audio = new RaylibAudioBackend();
        // Opening the store and the engine needs no window, so it runs while the window is being made.
        // Nothing else touches the session or its log until the window exists and the task is awaited.
        var opening = Task.Run(() => (Session: GameSession.Open(options, folder, audio, echoToConsole: true, out var error), Error: error));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var smallerWindow = WindowSize.OpenWindow(options.Width, options.Height, WindowTitle, ConfigFlags.ResizableWindow);
        DisplayCheck.Close(probe);
        // Esc belongs to the game (pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
            Raylib.ToggleFullscreen();
        try
        {
            var (opened, error) = opening.GetAwaiter().GetResult();
            using var session = opened;
            if (session is null)
                return UsageError(error);
            if (smallerWindow is not null)
                session.Log.Warning(smallerWindow);
            using var view = new DesktopView(session.Engine);
            var shots = options.ScreenshotDir ?? Path.Combine(session.DataFolder, "screenshots");
            Action<string> screenshot = name => view.RequestScreenshot(shots, Screenshots.SafeName(name));
            var script = LoadScript(options, session.Engine, screenshot);
            view.AttachConsole(session.Engine, new ScriptRunner(session.Engine, source: null, ConsoleSetup.Options(screenshot)));
            var exitCode = WindowHost.Run(session, options, script, view, signals);
            return Finish(options, session, script, signals, exitCode);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // What a script's lines write (a dump, returned values) is printed as it comes, among the log's lines.
    private static ScriptRunner? LoadScript(LaunchOptions options, GameEngine engine, Action<string>? screenshot) =>
        options.Script is null ? null : ScriptRunner.FromFile(engine, options.Script, ConsoleSetup.Options(screenshot, Console.WriteLine, options.Strict));

    private static int Finish(LaunchOptions options, GameSession session, ScriptRunner? script, StopSignals signals, int exitCode)
    {
        if (signals.Received is { } signal)
            session.Log.Info($"{signal} received: the run ends as if the window were closed.");
        if (script is { Failed: true })
            Console.Error.WriteLine($"Script failed: {script.FailureMessage}");
        else if (script is { Finished: false })
            Console.Error.WriteLine($"The run ended before its script did (at line {script.CurrentLine}).");
        if (options.Report is not null
            && ReportFile.Write(options.Report, ScriptReport.Create(session.Engine, script, ConsoleSetup.ReportSections(session.Engine)).ToJson()) is { } problem)
        {
            // Checked writable at the start; a disk that filled up during the run still must not pass for a report.
            session.Log.Error($"The report could not be written to '{options.Report}': {problem}");
            return 2;
        }
        return exitCode;
    }

    private static int UsageError(string? error)
    {
        Console.Error.WriteLine(error);
        return 2;
    }
}
