using Cluckdown.Desktop.Audio;
using Cluckdown.Desktop.Replays;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Replays;
using Cluckdown.Scripting.Running;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Starts a run as the options ask: in the window or headless, with or without a script, with a report at the end.</summary>
public static class GameLauncher
{
    public const string WindowTitle = "Cluckdown";

    internal const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow;

    /// <summary>The exit code of a run that ended, but could not save changes made in it (the log says how many).</summary>
    public const int ChangesLostExitCode = 3;

    /// <param name="options">The run's options.</param>
    /// <param name="early">The window the program began making before it read the options, or null to make one here.</param>
    internal static int Run(LaunchOptions options, EarlyWindow? early = null)
    {
        // First, so a signal that comes while the run is being set up still ends it cleanly at its first frame.
        using var signals = new StopSignals();
        string? script = null;
        if (options.Script is not null && (script = ScriptFile.Read(options.Script, out var scriptProblem)) is null)
        {
            Console.Error.WriteLine($"The script '{options.Script}' {scriptProblem}.");
            return 2;
        }

        foreach (var (what, target) in new[] { ("report", options.Report), ("replay", options.Record), ("replay", options.RecordMission), ("frame hashes", options.FrameHashes) })
        {
            if (target is not null && ReportFile.Problem(target) is { } problem)
            {
                Console.Error.WriteLine($"The {what} cannot be written to '{target}': {problem}");
                return 2;
            }
        }

        Replay? replay = null;
        if (options.Replay is not null)
        {
            if ((replay = ReplayLoad.Open(options.Replay, out var refusal)) is null)
                return UsageError(refusal);
            try
            {
                options = RecordedSettings.Apply(options, replay.Header);
            }
            catch (ReplayFileException problem)
            {
                return UsageError($"The replay '{options.Replay}' cannot be played: the file {problem.Message}.");
            }

            if (ReplayLoad.ProcessorWarning(replay) is { } warning)
                Console.Error.WriteLine(warning);
        }

        var folder = DataFolder.Resolve(options.DataDir);
        DataFolderLock? folderLock = null;
        // A playback touches nothing in the folder: it runs on the recorded save, in memory.
        if (!options.InMemoryStore && replay is null && (folderLock = DataFolderLock.TryAcquire(folder)) is null)
        {
            Console.Error.WriteLine(FolderInUseMessage(folder, options.Headless));
            return 2;
        }

        // Held until the run's last save is on disk, so a copy started meanwhile cannot interleave its own.
        using (folderLock)
            return options.Headless
                ? RunHeadless(options, script, folder, folderLock, signals, replay)
                : RunInWindow(options, script, folder, folderLock, signals, early, replay);
    }

    private static string FolderInUseMessage(string folder, bool headless) =>
        $"The data folder '{folder}' is in use by another running copy of Cluckdown. Close that copy, or give this one another folder with --data-dir." +
        (headless ? " A headless run can also keep its saves in memory with --in-memory-store." : "");

    private static int RunHeadless(LaunchOptions options, string? scriptText, string folder, DataFolderLock? folderLock, StopSignals signals, Replay? replay)
    {
        using var session = GameSession.Open(options, folder, audio: null, echoToConsole: true, out var error, folderLock, replay);
        if (session is null)
            return UsageError(error);
        var script = ScriptFile.Load(options, scriptText, session.Engine, screenshot: null);
        // Built before the first frame, as a window run builds it while its window is made, so a script's first line
        // finds the same scene either way; a replay that begins at a mission's load builds it in its first frame, as the
        // recorded run did.
        if (replay?.Header.Start is null)
            session.Engine.Scenes.LoadPendingNow();
        using var replays = ReplayRun.Start(session, options, replay, out var refusal);
        if (replays is null)
            return UsageError(refusal);
        var exitCode = Guarded(session, () => HeadlessHost.Run(session, options, script, signals, replays));
        return Finish(options, session, script, signals, replays.Finish(session, exitCode));
    }

    private static int RunInWindow(
        LaunchOptions options, string? scriptText, string folder, DataFolderLock? folderLock, StopSignals signals, EarlyWindow? early, Replay? replay)
    {
        // An early window found its display before it was made.
        nint probe = 0;
        if (early is null && !DisplayCheck.TryReach(out var route, out probe))
        {
            Console.Error.WriteLine(route == DisplayRoute.WaylandOnly ? DisplayCheck.WaylandOnlyMessage : DisplayCheck.NoDisplayMessage);
            return 2;
        }

        // The sound device outlives the session: the engine's last frame may still be playing into it.
        using var audio = new RaylibAudioBackend();
        DesktopView? shown = null;
        GameSession? opened = null;
        // Called by scripts only, during frames, when the view and the session exist.
        Action<string> screenshot = name =>
            shown!.RequestScreenshot(options.ScreenshotDir ?? Path.Combine(opened!.DataFolder, "screenshots"), Screenshots.SafeName(name));
        var preparing = Task.Run(() => WindowStart.PrepareAsync(options, scriptText, folder, folderLock, audio, screenshot, replay));
        // The window is made and drawn in on the main thread: this one, or the one that began the early window.
        return early is null
            ? InWindow(OpenWindow(options, probe))
            : early.OnMainThread(() => InWindow(early.Show(options.Width, options.Height)));

        int InWindow(string? smallerWindow)
        {
            // Esc belongs to the game (pause), not to raylib's quit.
            Raylib.SetExitKey(KeyboardKey.Null);
            if (options.Fullscreen)
                FullscreenKey.Toggle();
            // The sound device is looked for beside the wait for the first scene and the window's own set-up.
            audio.BeginOpening();
            try
            {
                var start = preparing.GetAwaiter().GetResult();
                using var session = opened = start.Session;
                if (session is null)
                    return UsageError(start.Error);
                if (smallerWindow is not null)
                    session.Log.Warning(smallerWindow);
                var fonts = new Fonts(start.Font, start.BoldFont);
                if (fonts.UsesFallback)
                    session.Log.Warning($"The game's font is missing from {Fonts.Folder}: text is drawn in raylib's small pixel font instead.");
                using var view = shown = new DesktopView(session.Engine, fonts, start.Buttons, liveInput: replay is null);
                if (replay is null)
                    view.AttachConsole(session.Engine, start.Console!);
                // The window's state as its first frame will find it, for a recording to start from.
                view.SyncScreen(session.Engine);
                using var replays = ReplayRun.Start(session, options, replay, out var refusal, shelf: replay is null);
                if (replays is null)
                    return UsageError(refusal);
                var exitCode = Guarded(session, () => replay is null
                    ? WindowHost.Run(session, options, start.Script, view, signals, replays)
                    : ReplayWindowHost.Run(session, options, view, replays, signals));
                return Finish(options, session, start.Script, signals, replays.Finish(session, exitCode));
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
    }

    private static string? OpenWindow(LaunchOptions options, nint probe)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var smallerWindow = WindowSize.OpenWindow(options.Width, options.Height, WindowTitle, WindowFlags);
        DisplayCheck.Close(probe);
        return smallerWindow;
    }

    // The frame keeps what goes wrong in it to itself; whatever still escapes the host's loop ends the run, not the process,
    // so the save is closed and the report written all the same.
    private static int Guarded(GameSession session, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception)
        {
            session.Log.Error($"The run stopped on a fault: {exception}");
            return 1;
        }
    }

    private static int Finish(LaunchOptions options, GameSession session, ScriptRunner? script, StopSignals signals, int exitCode)
    {
        if (signals.Received is { } signal)
            session.Log.Info($"{signal} received: the run ends as if the window were closed.");
        // Closed before the report is made, so the report counts what the close found; changes it could not keep fail the run.
        if (session.CloseStore() && exitCode == 0)
            exitCode = ChangesLostExitCode;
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
