using System.Runtime.InteropServices;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Replays;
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
    private bool _storeClosed;

    private GameSession(
        string dataFolder, Log log, FileLogSink? fileSink, IPreferenceStore store, IReadOnlyList<KeyValuePair<string, PreferenceValue>> startValues,
        GameEngine engine)
    {
        DataFolder = dataFolder;
        Log = log;
        _fileSink = fileSink;
        Store = store;
        StartValues = startValues;
        Engine = engine;
    }

    public string DataFolder { get; }

    public Log Log { get; }

    public IPreferenceStore Store { get; }

    /// <summary>The store's values as the run found them, before the game read or wrote any: what a replay starts from.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> StartValues { get; }

    public GameEngine Engine { get; }

    /// <summary>
    /// Opens the session on <paramref name="folder"/>, or returns null with a message when the start scene does not exist.
    /// With <see cref="LaunchOptions.InMemoryStore"/> nothing in the folder is touched: no player.log, no save; nor when
    /// it plays back <paramref name="replay"/>, which runs on a copy of the save it was recorded on, set up as that run was.
    /// </summary>
    /// <param name="options">The run's options.</param>
    /// <param name="folder">The data folder.</param>
    /// <param name="audio">The sound device, or null for none.</param>
    /// <param name="echoToConsole">Whether the log is printed as well.</param>
    /// <param name="error">Why there is no session.</param>
    /// <param name="folderLock">The lock the run holds on the folder: once it is lost, the save stops writing there.</param>
    /// <param name="replay">The replay the run plays back, or null.</param>
    public static GameSession? Open(
        LaunchOptions options, string folder, IAudioBackend? audio, bool echoToConsole, out string? error, DataFolderLock? folderLock = null,
        Replay? replay = null)
    {
        var log = new Log();
        if (echoToConsole)
            log.AddSink(new ConsoleLogSink(options.Report == ReportFile.StandardOutput ? Console.Error : null));
        var apart = options.InMemoryStore || replay is not null;
        var fileSink = apart ? null : OpenLogFile(folder, log);
        // First, so every log and every bug report says which build it came from.
        log.Info($"Cluckdown {GameVersion.Build} on {RuntimeInformation.RuntimeIdentifier}");
        Func<bool>? folderHeld = folderLock is null ? null : () => folderLock.IsHeld;
        IPreferenceStore store = replay is not null ? new InMemoryPreferenceStore(replay.Header.StartValues)
            : options.InMemoryStore ? new InMemoryPreferenceStore()
            : PreferenceStores.OpenInFolder(folder, log, folderHeld);
        var startValues = store.Snapshot();
        var engine = new GameEngine(new EngineOptions
        {
            Log = log,
            Prefs = store,
            Seed = options.Seed,
            Audio = audio,
            OpenLink = options.Headless ? null : LinkOpener.Open,
            CopyText = options.Headless ? null : Raylib_cs.Raylib.SetClipboardText,
        });
        CluckdownGame.Install(engine, options.Ads);
        // A replay that begins at a mission's load has the save as the bot's run had it there, prepared long before.
        if (options.Autoplay && replay is { Header.Start: null })
            AutoPlay.PrepareSave(engine);
        else if (options.Autoplay && replay is null)
            AutoPlay.Install(engine);

        var requested = options.Scene ?? CluckdownGame.FirstScene;
        if (StartScene.Resolve(engine, requested) is not { } scene)
        {
            error = replay is null
                ? $"There is no scene named '{requested}'. Scenes: {KnownScenes(engine)}."
                : $"The replay '{options.Replay}' cannot be played: the file starts in a scene this game does not have: '{requested}'.";
            (store as IDisposable)?.Dispose();
            fileSink?.Dispose();
            return null;
        }

        engine.Scenes.LoadScene(scene);
        error = null;
        return new GameSession(folder, log, fileSink, store, startValues, engine);
    }

    /// <summary>
    /// Commits what is pending and closes the save; a store that keeps a file says itself what it could not save. Returns
    /// whether changes were lost. Done once; <see cref="Dispose"/> does it too.
    /// </summary>
    public bool CloseStore()
    {
        if (!_storeClosed)
        {
            _storeClosed = true;
            if (Store is IDisposable closing)
                closing.Dispose();
            else
                Store.Commit();
        }

        return Store is SqlitePreferenceStore { ClosedWithUnsavedChanges: true };
    }

    public void Dispose()
    {
        CloseStore();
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
