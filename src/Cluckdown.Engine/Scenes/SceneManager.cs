using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Scenes;

/// <summary>
/// Scenes by name. A load takes effect at the start of the next frame: every object not kept across loads is
/// destroyed, then the scene's builder makes the new objects, which wake together once the build is done.
/// A background load is ready a few frames later and then switches the same way.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes before it switches.</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly GameEngine _engine;
    private readonly Log _log;
    private readonly Dictionary<string, Action<GameEngine>> _builders = new(StringComparer.Ordinal);
    private string? _pending;
    private SceneLoad? _background;

    internal SceneManager(GameEngine engine, Log log)
    {
        _engine = engine;
        _log = log;
    }

    /// <summary>The running scene's name; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>
    /// How many scenes have been built so far: it grows with every load, so what outlives a scene (the renderer, the bench's
    /// figures) can tell one scene from the next even when both have the same name, as a retried mission does.
    /// </summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene is built and has woken, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>
    /// Raised with its name when a scene is about to be built: the scene before it is gone, and nothing of the new one is
    /// made yet. What the engine and the game hold then is all the new scene starts from.
    /// </summary>
    public event Action<string>? SceneBuilding;

    public IEnumerable<string> SceneNames => _builders.Keys;

    public bool IsLoadPending => _pending is not null || _background is not null;

    public void Register(string name, Action<GameEngine> build) => _builders[name] = build;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Loads <paramref name="name"/> at the start of the next frame, superseding a background load in progress.
    /// An unknown name is logged and ignored.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!Known(name))
            return;
        _pending = name;
        SupersedeBackgroundLoad();
    }

    /// <summary>
    /// Starts loading <paramref name="name"/> in the background, superseding one already in progress; returns null for
    /// an unknown name.
    /// </summary>
    public SceneLoad? LoadSceneAsync(string name)
    {
        if (!Known(name))
            return null;
        SupersedeBackgroundLoad();
        _background = new SceneLoad(name, BackgroundLoadFrames);
        return _background;
    }

    /// <summary>
    /// Switches to the scene <see cref="LoadScene"/> asked for now instead of at the next frame's start, so a host
    /// can build its first scene while its window is being made. Call it outside a frame; nothing else may use the
    /// engine meanwhile. Without a pending load it does nothing.
    /// </summary>
    public void LoadPendingNow()
    {
        if (_pending is { } name)
        {
            _pending = null;
            Switch(name);
        }
    }

    /// <summary>The frame's first step: switches scene when a load is due.</summary>
    internal void ProcessPending()
    {
        if (_background is { } load && --load.FramesLeft <= 0)
        {
            _background = null;
            Switch(load.SceneName);
            load.IsDone = true;
            return;
        }

        LoadPendingNow();
    }

    // The replaced load's handle still ends, or whatever waits on it would wait for ever.
    private void SupersedeBackgroundLoad()
    {
        if (_background is not { } replaced)
            return;
        _background = null;
        replaced.Superseded = true;
        replaced.IsDone = true;
    }

    private bool Known(string name)
    {
        if (_builders.ContainsKey(name))
            return true;
        _log.Error($"Scene '{name}' cannot be loaded: no scene has that name.");
        return false;
    }

    private void Switch(string name)
    {
        // What the old scene and the new one both hold in the same place (the farm's ground and solids) keeps its place in
        // the physics world from one to the next.
        _engine.Physics.BeginSceneLoad();
        foreach (var gameObject in _engine.Objects.ToArray())
        {
            if (gameObject.Transform.Parent is null && !gameObject.KeptAcrossLoads)
                _engine.DestroyImmediate(gameObject);
        }

        _engine.RenderSettings.Reset();
        // The click on a menu's button that led here is no shot in the scene it opens.
        _engine.Input.Actions.KeepHeldUntilReleased();
        ActiveSceneName = name;
        LoadCount++;
        SceneBuilding?.Invoke(name);
        using (_engine.BeginBuild())
        {
            try
            {
                _builders[name](_engine);
            }
            catch (Exception exception)
            {
                _log.Error($"Building scene '{name}' failed: {exception}");
            }
        }

        _engine.Physics.EndSceneLoad();

        _log.Info($"Scene '{name}' loaded.");
        SceneLoaded?.Invoke(name);
    }
}
