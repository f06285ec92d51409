/*
 * Turns the command line into a game run and the process's exit code. Main either calls Run
 * directly or, when a window can be begun early, starts Run on a worker and stays on the calling
 * thread to open and serve that window. Run declares the options and parses the arguments; a parse
 * error ends there with 2, otherwise the root command's action copies the values into
 * LaunchOptions and hands them to Launch. Launch checks them once more and starts the game only if
 * no problem is found. The early window, or null, is passed down the whole way to GameLauncher.
 */
using System.CommandLine;
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Making the window is the longest step of a start, and only this thread may make it: when the command line
        // surely asks for a window, it is made now, while a worker reads the options and gets the game ready.
        using var early = EarlyWindow.TryBegin(args);
        // With no early window there is nothing for this thread to serve, so the whole run stays
        // on it and no worker is started.
        if (early is null)
            return Run(args, early: null);
        // Started before Open, so that parsing and preparation overlap with the making of the
        // window; the other order would run the two one after the other. The task's result is
        // Run's exit code.
        var launch = Task.Run(() => Run(args, early));
        early.Open();
        return early.Serve(launch);
    }

    /// <summary>
    /// Runs on the main thread when early is null and on a pool thread otherwise, so nothing added
    /// here may assume it is on the thread that makes windows.
    /// </summary>
    private static int Run(string[] args, EarlyWindow? early)
    {
        // The default folder is resolved here for the help text, on every start, even when the
        // option is given.
        var dataDir = new Option<string?>("--data-dir") { Description = $"Folder for saves and player.log (default: {DataFolder.Resolve(null)})" };
        var scene = new Option<string?>("--scene") { Description = "Scene to start in, by name" };
        var headless = new Option<bool>("--headless") { Description = "Run with no window and no audio, stepping a fixed delta" };
        var frames = NumberOption.Create<int?>("--frames", "Stop after this many frames", "a whole number of frames", NumberOption.OptionalWholeNumber);
        var seconds = NumberOption.Create<double?>("--seconds", "Stop after this many seconds", "a number of seconds", NumberOption.OptionalSeconds);
        var dt = NumberOption.Create<float>("--dt", "Seconds per frame of a headless run, 0.001 to 0.16", "a number of seconds", NumberOption.Seconds, () => 1f / 60f);
        var seed = NumberOption.Create<int>("--seed", "Seed of the game's random numbers", "a whole number", NumberOption.WholeNumber);
        var script = new Option<string?>("--script") { Description = "Console script to run (see README): a regular file of at most 16 MiB" };
        var report = new Option<string?>("--report") { Description = "Write a JSON report at exit to this file, or - for standard output" };
        var strict = new Option<bool>("--strict") { Description = "Fail the script at its end if an error was logged that no expect-log line expects" };
        var screenshotDir = new Option<string?>("--screenshot-dir") { Description = "Folder for screenshots; a timed window run saves its last frame there" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start fullscreen (F11 toggles)" };
        var width = NumberOption.Create<int>("--width", "Window width in pixels", "a whole number of pixels", NumberOption.WholeNumber, () => 1280);
        var height = NumberOption.Create<int>("--height", "Window height in pixels", "a whole number of pixels", NumberOption.WholeNumber, () => 720);
        var bench = new Option<bool>("--bench") { Description = "Print frame-time percentiles and bytes allocated per frame at exit" };
        var ads = new Option<string>("--ads") { Description = "Ads: local (cards), off (never ready) or fail (every show fails)", DefaultValueFactory = _ => AdModes.Local };
        // Any other value becomes a parse error, so it ends in exit code 2 before Launch is
        // reached.
        ads.AcceptOnlyFromAmong([.. AdModes.Names]);
        // Nullable because 0 already has a meaning, no cap: null is left to say that the option
        // was not given.
        var fps = NumberOption.Create<int?>(
            "--fps", "Hold the window at most this many frames a second, whatever the game's setting; 0 for no cap", "a whole number of frames a second",
            NumberOption.OptionalWholeNumber);
        var autoplay = new Option<bool>("--autoplay") { Description = "A bot plays the mission through the game's controls; headless, the run ends at the mission's result" };
        var inMemoryStore = new Option<bool>("--in-memory-store") { Description = "Keep saves in memory and leave the data folder alone (headless runs only)" };
        var record = new Option<string?>("--record") { Description = "Record the run into this replay file, written at exit" };
        var recordMission = new Option<string?>("--record-mission")
        {
            Description = "Record the last mission the run loaded, from its load on, into this replay file, written at exit",
        };
        var replay = new Option<string?>("--replay") { Description = "Play back a replay file: in the window, or with --headless to its report" };
        var frameHashes = new Option<string?>("--frame-hashes") { Description = "Write a check value of the game's state after every frame to this file, to compare runs" };

        // An option has to be declared above, listed here and copied in the action below; one
        // missing from this list is rejected as unknown when typed.
        var root = new RootCommand("Cluckdown: shoot the chickens before the clock runs out.")
        {
            dataDir, scene, headless, frames, seconds, dt, seed, script, report, strict, screenshotDir, fullscreen, width, height, bench, ads,
            inMemoryStore, fps, autoplay, record, recordMission, replay, frameHashes,
        };
        // Only stored here; it runs inside Invoke, and Launch's result becomes the exit code.
        // Given holds the names of the options actually typed, since a value alone can't tell:
        // Width is 1280 both for "--width 1280" and for no width at all, but only the first puts
        // "--width" in Given.
        root.SetAction(result => Launch(early, new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Scene = result.GetValue(scene),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            Dt = result.GetValue(dt),
            Seed = result.GetValue(seed),
            Script = result.GetValue(script),
            Report = result.GetValue(report),
            Strict = result.GetValue(strict),
            ScreenshotDir = result.GetValue(screenshotDir),
            Fullscreen = result.GetValue(fullscreen),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Bench = result.GetValue(bench),
            Ads = AdModes.Parse(result.GetValue(ads) ?? AdModes.Local),
            InMemoryStore = result.GetValue(inMemoryStore),
            Fps = result.GetValue(fps),
            Autoplay = result.GetValue(autoplay),
            Record = result.GetValue(record),
            RecordMission = result.GetValue(recordMission),
            Replay = result.GetValue(replay),
            FrameHashes = result.GetValue(frameHashes),
            Given = [.. root.Options.Where(o => result.GetResult(o) is { Implicit: false }).Select(o => o.Name)],
        }));

        // Parsing runs no action, so the errors can be looked at first. Invoking a result with
        // errors would let the library report them and return 1, the code kept for a failed
        // script.
        var parsed = root.Parse(args);
        // Usage errors exit 2, as the no-display message does; 1 stays a failed script.
        return parsed.Errors.Count > 0 ? PrintUsageErrors(parsed) : parsed.Invoke();
    }

    private static int Launch(EarlyWindow? early, LaunchOptions options)
    {
        // Catches what parsed well option by option but is still refused by LaunchOptions; the
        // game is not started unless this comes back empty.
        var problems = options.Problems();
        if (problems.Count == 0)
            return GameLauncher.Run(options, early);
        // Prints all the problems, not just the first, so they can be corrected in one go.
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.Error.WriteLine("Run with --help to see the options.");
        // The same code as for a parse error, so a caller sees one value for a command line that
        // was turned down at either stage.
        return 2;
    }

    private static int PrintUsageErrors(ParseResult parsed)
    {
        // Standard error, as in Launch, keeps these messages out of standard output, where a
        // report may be sent.
        foreach (var error in parsed.Errors)
            Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine("Run with --help to see the options.");
        return 2;
    }
}
