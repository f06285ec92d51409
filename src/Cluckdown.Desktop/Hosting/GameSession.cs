using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game;
using Cluckdown.Game.Bot;
using Cluckdown.Game.Levels;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// One run of the game: the data folder, the log and its sinks, the preference store and the engine with the
/// game installed and its first scene requested. Window and headless runs share it, and so do the tests.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly FileLogSink? _fileSink;

    private GameSession(string dataFolder, Log log, FileLogSink? fileSink, IPreferenceStore store, GameEngine engine)
    {
        DataFolder = dataFolder;
        Log = log;
        _fileSink = fileSink;
        Store = store;
        Engine = engine;
    }

    public string DataFolder { get; }

    public Log Log { get; }

    public IPreferenceStore Store { get; }

    public GameEngine Engine { get; }

    /// <summary>
    /// Opens the session on <paramref name="folder"/>, or returns null with a message when the start scene does not exist.
    /// With <see cref="LaunchOptions.InMemoryStore"/> nothing in the folder is touched: no player.log, no save.
    /// </summary>
    public static GameSession? Open(LaunchOptions options, string folder, IAudioBackend? audio, bool echoToConsole, out string? error)
    {
        var log = new Log();
        if (echoToConsole)
            log.AddSink(new ConsoleLogSink(options.Report == ReportFile.StandardOutput ? Console.Error : null));
        var fileSink = options.InMemoryStore ? null : OpenLogFile(folder, log);
        var store = options.InMemoryStore ? new InMemoryPreferenceStore() : PreferenceStores.OpenInFolder(folder, log);
        var engine = new GameEngine(new EngineOptions
        {
            Log = log,
            Prefs = store,
            Seed = options.Seed,
            Audio = audio,
            OpenLink = options.Headless ? null : LinkOpener.Open,
        });
        CluckdownGame.Install(engine, options.Ads);
        if (options.Autoplay)
            AutoPlay.Install(engine);

        var requested = options.Scene ?? CluckdownGame.FirstScene;
        if (StartScene.Resolve(engine, requested) is not { } scene)
        {
            error = $"There is no scene named '{requested}'. Scenes: {KnownScenes(engine)}.";
            (store as IDisposable)?.Dispose();
            fileSink?.Dispose();
            return null;
        }

        engine.Scenes.LoadScene(scene);
        error = null;
        return new GameSession(folder, log, fileSink, store, engine);
    }

    public void Dispose()
    {
        // A store that keeps a file commits as it closes, and says itself what it could not save.
        if (Store is IDisposable closing)
            closing.Dispose();
        else
            Store.Commit();
        if (_fileSink is not null)
        {
            Log.RemoveSink(_fileSink);
            _fileSink.Dispose();
        }
    }

    /// <summary>The scenes there are, the hundred missions in short: the list would be mostly them.</summary>
    private static string KnownScenes(GameEngine engine)
    {
        var levels = engine.Services.Find<ILevelProgress>()?.Configuration;
        var others = engine.Scenes.SceneNames.Where(n => levels?.ForScene(n) is not { IsMission: true }).Select(n => $"\"{n}\"");
        var missions = levels is { Missions.Count: > 0 } && engine.Scenes.Exists(levels.Missions[0].Scene)
            ? [$"\"{levels.Missions[0].Name}\" \u2026 \"{levels.Missions[^1].Name}\" (or with no blank: \"Mission7\")"]
            : Array.Empty<string>();
        return string.Join(", ", others.Concat(missions));
    }

    private static FileLogSink? OpenLogFile(string folder, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var sink = new FileLogSink(Path.Combine(folder, "player.log"));
            log.AddSink(sink);
            return sink;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot write player.log in {folder}: {exception.Message}");
            return null;
        }
    }
}
