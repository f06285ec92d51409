using Cluckdown.Desktop.Hosting;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Replays;

/// <summary>The options that make the game what it is, kept in a replay so that its playback starts the same game.</summary>
internal static class RecordedSettings
{
    private const string Scene = "scene";
    private const string Ads = "ads";
    private const string Autoplay = "autoplay";
    private const string Shelf = "shelf";

    /// <summary>The options a replay plays with, in place of any given: those are refused beforehand (see <see cref="LaunchOptions"/>).</summary>
    public static readonly string[] Options = ["--scene", "--seed", "--ads", "--autoplay", "--script", "--dt", "--width", "--height", "--fullscreen", "--record", "--record-mission"];

    /// <param name="options">The run's options.</param>
    /// <param name="shelf">Whether the run's result menus can save replays (a window's run), which shows in their layout.</param>
    public static IReadOnlyList<KeyValuePair<string, string>> Of(LaunchOptions options, bool shelf) =>
    [
        new(Scene, options.Scene ?? CluckdownGame.FirstScene),
        new(Ads, AdModes.Name(options.Ads)),
        new(Autoplay, options.Autoplay ? "1" : "0"),
        new(Shelf, shelf ? "1" : "0"),
    ];

    /// <summary>Whether the recorded run had a shelf of replays, as its playback must too.</summary>
    public static bool HadShelf(Engine.Replays.ReplayHeader header) => header.Setting(Shelf) == "1";

    /// <summary><paramref name="options"/> with the recorded run's game settings, seed and window.</summary>
    /// <exception cref="Engine.Replays.ReplayFileException">A setting is missing or has a value no run could have had.</exception>
    public static LaunchOptions Apply(LaunchOptions options, Engine.Replays.ReplayHeader header)
    {
        var ads = Required(header, Ads);
        if (!AdModes.Names.Contains(ads))
            throw new Engine.Replays.ReplayFileException($"is damaged: it was recorded with ads '{ads}', which there are not");
        return options with
        {
            // A replay that begins at a mission's load begins in that mission, wherever the recorded run began.
            Scene = header.Start?.Scene ?? Required(header, Scene),
            Seed = header.Seed,
            Ads = AdModes.Parse(ads),
            Autoplay = Required(header, Autoplay) == "1",
            Width = header.Window.Width,
            Height = header.Window.Height,
            Fullscreen = header.Window.Fullscreen,
        };
    }

    private static string Required(Engine.Replays.ReplayHeader header, string name) =>
        header.Setting(name) ?? throw new Engine.Replays.ReplayFileException($"is damaged: it does not say its {name}");
}
