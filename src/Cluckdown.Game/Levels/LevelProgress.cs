using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Scenes;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Levels;

/// <summary>
/// The level-progress service over one engine's scenes and preference store. Progress is kept under keys of its own,
/// "Levels.&lt;level&gt;.&lt;property&gt;" holding 1 or 0 (any other value reads as 0, with a warning), with completion as
/// the property "completed"; no record key of the game starts that way, and an erase of the store takes them with it.
/// </summary>
/// <remarks>
/// Levels/: this service and what it stands on (ILevelProgress, LevelConfiguration, Level, LevelStars), and the level select it shows (LevelSelectScreen builds it,
/// LevelSelector drives it, with its tabs, pages and mission buttons).
/// </remarks>
public sealed class LevelProgress : ILevelProgress
{
    /// <summary>The property that holds a level's completion.</summary>
    public const string CompletedProperty = "completed";

    private const string KeyPrefix = "Levels.";

    private readonly SceneManager _scenes;
    private readonly IPreferenceStore _prefs;
    private readonly Log _log;
    // The selector reads every visible mission's flags each frame; the keys are built once, not per read.
    private readonly Dictionary<(string Level, string Property), string> _keys = [];
    private readonly HashSet<string> _warnedNames = new(StringComparer.Ordinal);
    private readonly StoredChoices _stored;

    public LevelProgress(GameEngine engine)
    {
        _scenes = engine.Scenes;
        _prefs = engine.Prefs;
        _log = engine.Log;
        _stored = new StoredChoices(_prefs, _log);
    }

    public LevelConfiguration Configuration => LevelConfiguration.Standard;

    // Read from the scene the engine has running rather than remembered from the last load through this service,
    // so a retry's direct reload and the console's or the command line's scene loads all report the right level,
    // and so does a component of the new scene that asks while the scene is still being built. A scene that plays
    // no level (a demo scene) reports its own name: the nearest thing to a title a result menu could show.
    public string CurrentLevelName
    {
        get
        {
            var scene = _scenes.ActiveSceneName;
            return Configuration.ForScene(scene)?.Name ?? scene;
        }
    }

    public bool LoadLevel(string name)
    {
        if (Configuration.Find(name) is not { } level)
        {
            _log.Error($"There is no level named '{name}'; the levels are {Configuration.KnownNames}.");
            return false;
        }

        if (!HasScene(level))
            return false;
        _scenes.LoadScene(level.Scene);
        return true;
    }

    public SceneLoad? LoadNextLevel()
    {
        if (Configuration.ForScene(_scenes.ActiveSceneName) is not { } current)
        {
            _log.Error($"The scene '{_scenes.ActiveSceneName}' plays no level, so there is no next level to load.");
            return null;
        }

        if (Configuration.After(current) is not { } next)
        {
            _log.Error($"'{current.Name}' is the last level; there is no next level to load.");
            return null;
        }

        return HasScene(next) ? _scenes.LoadSceneAsync(next.Scene) : null;
    }

    public bool GetLevelProperty(string levelName, string property) =>
        Key(levelName, property, warn: false) is { } key && _stored.Flag(key);

    public void SetLevelProperty(string levelName, string property, bool value)
    {
        if (Key(levelName, property, warn: true) is { } key)
            _prefs.SetInt(key, value ? 1 : 0);
    }

    public bool IsLevelCompleted(string levelName) => GetLevelProperty(levelName, CompletedProperty);

    public void SetLevelCompleted(string levelName) => SetLevelProperty(levelName, CompletedProperty, true);

    public bool IsLevelUnlocked(string levelName)
    {
        if (Configuration.Find(levelName) is not { } level)
            return false;
        var before = Configuration.Mission(level.Mission - 1);
        return !level.IsMission || before is null || IsLevelCompleted(before.Name);
    }

    private bool HasScene(Level level)
    {
        if (_scenes.Exists(level.Scene))
            return true;
        _log.Error($"The level '{level.Name}' cannot be loaded: no scene '{level.Scene}' is registered.");
        return false;
    }

    /// <summary>The store key of a level's property; null (with one warning per name when writing) for a name that is no level.</summary>
    private string? Key(string levelName, string property, bool warn)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        if (Configuration.Find(levelName) is not { } level)
        {
            // Progress for a name outside the configuration would be kept where no screen ever reads it.
            if (warn && _warnedNames.Add(levelName ?? string.Empty))
                _log.Warning($"Progress for '{levelName}' is not kept: it is not a level ({Configuration.KnownNames}).");
            return null;
        }

        if (!_keys.TryGetValue((level.Name, property), out var key))
        {
            key = KeyPrefix + level.Name + "." + property;
            _keys.Add((level.Name, property), key);
        }

        return key;
    }
}
