using Cluckdown.Game.Ads;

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

    /// <summary>True when the run ends by itself after a number of frames or seconds.</summary>
    public bool IsTimed => Frames is not null || Seconds is not null;

    /// <summary>What is wrong with the values given, one line each; empty when they can be run.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        // An empty value is most often an unset shell variable; --data-dir "" would otherwise quietly mean the real save folder.
        foreach (var (option, path) in new[] { ("--data-dir", DataDir), ("--script", Script), ("--report", Report), ("--screenshot-dir", ScreenshotDir) })
        {
            if (path is not null && string.IsNullOrWhiteSpace(path))
                problems.Add($"{option} was given an empty path.");
        }
        if (Frames is <= 0)
            problems.Add("--frames must be a positive number of frames.");
        if (Seconds is double s && (!double.IsFinite(s) || s <= 0))
            problems.Add("--seconds must be a positive number of seconds.");
        if (!float.IsFinite(Dt) || Dt <= 0 || Dt > 1)
            problems.Add("--dt must be a number of seconds above 0 and at most 1.");
        if (InMemoryStore && !Headless)
            problems.Add("--in-memory-store is for headless runs: add --headless.");

        if (Fps is < 0)
            problems.Add("--fps must be 0 (no cap) or a number of frames per second.");
        if (Width < 320 || Height < 200)
            problems.Add("--width and --height must be at least 320 by 200.");
        return problems;
    }
}
