using Cluckdown.Desktop.Replays;
using Cluckdown.Engine.Timing;
using Cluckdown.Game;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Levels;

namespace Cluckdown.Desktop.Hosting;

/// <summary>How the program was asked to run, as parsed from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    /// <summary>Seconds per frame of a headless run (window runs use the real frame time).</summary>
    public float Dt { get; init; } = 1f / 60f;

    public int Seed { get; init; }

    public string? Script { get; init; }

    /// <summary>Where the JSON report goes at exit: a file path, or "-" for standard output.</summary>
    public string? Report { get; init; }

    /// <summary>The script fails at its end when an error was logged that it does not expect-log.</summary>
    public bool Strict { get; init; }

    public string? ScreenshotDir { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Bench { get; init; }

    public AdMode Ads { get; init; } = AdMode.Local;

    /// <summary>The bot plays the missions through the game's input; a headless run ends when the mission's result shows.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Keep the saves in memory and leave the data folder alone (headless runs only), e.g. beside a copy already running on it.</summary>
    public bool InMemoryStore { get; init; }

    /// <summary>The window's frame cap for the whole run, over the game's own; 0 is no cap. Null leaves it to the game.</summary>
    public int? Fps { get; init; }

    /// <summary>
    /// Where the run's own lines go (the log's information, what a script writes, the bench figures): standard output, unless the
    /// report goes there, which then holds the report alone so it can be read as JSON.
    /// </summary>
    public TextWriter Messages => Report == ReportFile.StandardOutput ? Console.Error : Console.Out;

    /// <summary>The shortest --dt, in seconds: a thousand frames a second.</summary>
    public const float ShortestDt = 0.001f;

    /// <summary>Where the run's replay is written at exit, or null.</summary>
    public string? Record { get; init; }

    /// <summary>Where the replay of the run's last mission, from its load on, is written at exit, or null.</summary>
    public string? RecordMission { get; init; }

    /// <summary>A replay to play back in place of a run of the options' own, or null.</summary>
    public string? Replay { get; init; }

    /// <summary>Where a check value of the game's state goes after every frame, or null.</summary>
    public string? FrameHashes { get; init; }

    /// <summary>The options given on the command line, by name: the rest have their defaults.</summary>
    public IReadOnlyCollection<string> Given { get; init; } = [];

    /// <summary>True when the run ends by itself after a number of frames or seconds.</summary>
    public bool IsTimed => Frames is not null || Seconds is not null;

    /// <summary>What is wrong with the values given, one line each; empty when they can be run.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        // An empty value is most often an unset shell variable; --data-dir "" would otherwise quietly mean the real save folder.
        foreach (var (option, path) in new[] { ("--data-dir", DataDir), ("--script", Script), ("--report", Report), ("--screenshot-dir", ScreenshotDir), ("--record", Record), ("--record-mission", RecordMission), ("--replay", Replay), ("--frame-hashes", FrameHashes) })
        {
            if (path is not null && string.IsNullOrWhiteSpace(path))
                problems.Add($"{option} was given an empty path.");
        }
        if (Frames is <= 0)
            problems.Add("--frames must be a positive number of frames.");
        if (Seconds is double s && (!double.IsFinite(s) || s <= 0))
            problems.Add("--seconds must be a positive number of seconds.");
        // A frame much shorter would let game time stand all but still, and a run timed in seconds never end; the engine
        // counts a longer one as its longest frame anyway.
        if (!float.IsFinite(Dt) || Dt < ShortestDt || Dt > GameTime.MaximumDeltaTime)
            problems.Add($"--dt must be from {ShortestDt} to {GameTime.MaximumDeltaTime:0.###} seconds a frame.");
        if (Headless && Autoplay && Script is null && !IsTimed && LevelConfiguration.Standard.Find(Scene) is not { IsMission: true })
        {
            problems.Add($"--autoplay plays a mission, and a headless run in '{Scene ?? CluckdownGame.FirstScene}' has none to end with: start it in one "
                + "(--scene \"Mission 7\"), or give it --frames or --seconds.");
        }

        if (Replay is not null)
        {
            // The recording says how its game was set up; a value given here could only make it another game.
            foreach (var option in RecordedSettings.Options.Where(Given.Contains))
                problems.Add($"--replay plays the run as it was recorded: {option} cannot be given with it.");
        }

        if (InMemoryStore && !Headless)
            problems.Add("--in-memory-store is for headless runs: add --headless.");

        if (Fps is < 0)
            problems.Add("--fps must be 0 (no cap) or a number of frames per second.");
        if (Width < 320 || Height < 200)
            problems.Add("--width and --height must be at least 320 by 200.");
        return problems;
    }
}
