using Cluckdown.Desktop.Audio;
using Cluckdown.Desktop.UI;
using Cluckdown.Scripting;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Starts a run as the options ask: in the window or headless, with or without a script, with a report at the end.</summary>
public static class GameLauncher
{
    public const string WindowTitle = "Cluckdown";

    public const string NoDisplayMessage =
        "Cluckdown needs a display to open its window, and none was found. " +
        "Run it headless with --headless, or inside a virtual display: xvfb-run -a ./cluckdown";

    public static int Run(LaunchOptions options)
    {
        if (options.Script is not null && !File.Exists(options.Script))
        {
            Console.Error.WriteLine($"The script '{options.Script}' does not exist.");
            return 2;
        }

        return options.Headless ? RunHeadless(options) : RunInWindow(options);
    }

    private static int RunHeadless(LaunchOptions options)
    {
        using var session = GameSession.Open(options, audio: null, echoToConsole: true, out var error);
        if (session is null)
            return UsageError(error);
        var script = options.Script is null ? null : ScriptRunner.FromFile(session.Engine, options.Script, ConsoleSetup.Options(screenshot: null));
        // Built before the first frame, as a window run builds it while its window is made, so a script's first line
        // finds the same scene either way.
        session.Engine.Scenes.LoadPendingNow();
        var exitCode = HeadlessHost.Run(session, options, script);
        return Finish(options, session, script, exitCode);
    }

    private static int RunInWindow(LaunchOptions options)
    {
        if (!DisplayCheck.TryOpen(out var probe))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }

        // The sound device outlives the session: the engine's last frame may still be playing into it.
        using var audio = new RaylibAudioBackend();
        DesktopView? shown = null;
        GameSession? opened = null;
        // Called by scripts only, during frames, when the view and the session exist.
        Action<string> screenshot = name =>
            shown!.RequestScreenshot(options.ScreenshotDir ?? Path.Combine(opened!.DataFolder, "screenshots"), Screenshots.SafeName(name));
        var preparing = Task.Run(() => WindowStart.PrepareAsync(options, audio, screenshot));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, WindowTitle);
        DisplayCheck.Close(probe);
        // Esc belongs to the game (pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
            Raylib.ToggleFullscreen();
        try
        {
            var start = preparing.GetAwaiter().GetResult();
            using var session = opened = start.Session;
            if (session is null)
                return UsageError(start.Error);
            using var view = shown = new DesktopView(session.Engine, new Fonts(start.Font), start.Buttons);
            view.AttachConsole(session.Engine, start.Console!);
            var exitCode = WindowHost.Run(session, options, start.Script, view);
            return Finish(options, session, start.Script, exitCode);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Finish(LaunchOptions options, GameSession session, ScriptRunner? script, int exitCode)
    {
        if (script is { Failed: true })
            Console.Error.WriteLine($"Script failed: {script.FailureMessage}");
        else if (script is { Finished: false })
            Console.Error.WriteLine($"The run ended before its script did (at line {script.CurrentLine}).");
        if (options.Report is not null)
            WriteReport(options.Report, ScriptReport.Create(session.Engine, script).ToJson());
        return exitCode;
    }

    private static void WriteReport(string target, string json)
    {
        if (target == "-")
            Console.WriteLine(json);
        else
            File.WriteAllText(target, json + Environment.NewLine);
    }

    private static int UsageError(string? error)
    {
        Console.Error.WriteLine(error);
        return 2;
    }
}
