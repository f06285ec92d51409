using Cluckdown.Engine.Scenes;

namespace Cluckdown.Game.Levels;

/// <summary>
/// The level-progress service as the game sees it: which level is loaded, loading levels by name or in order, and
/// each level's progress (true/false properties such as "star_1", and its completion), kept in the preference store
/// so it lasts across runs and goes with an erase of the store. Components reach it with <c>GetService&lt;ILevelProgress&gt;()</c>.
/// Level names are those of <see cref="Configuration"/>; a mission may also be named without its blank ("Mission7").
/// Nothing here throws for a bad name: loads log an error and load nothing, reads answer false.
/// </summary>
public interface ILevelProgress
{
    LevelConfiguration Configuration { get; }

    /// <summary>
    /// The level now loaded, as the configuration names it. A scene loaded directly (a retry, the console) counts as the
    /// level it plays; a scene that plays no level gives its own name, and before the first load it is empty.
    /// </summary>
    string CurrentLevelName { get; }

    /// <summary>Loads the level's scene at the start of the next frame; false, with an error logged, when it cannot.</summary>
    bool LoadLevel(string name);

    /// <summary>
    /// Starts loading the level after the current one in the background; the engine switches to it a few frames later.
    /// After the last level, or outside the levels, it logs an error, loads nothing and returns null.
    /// </summary>
    SceneLoad? LoadNextLevel();

    /// <summary>A property of the level; false until set.</summary>
    bool GetLevelProperty(string levelName, string property);

    /// <summary>Keeps a property of the level (written to the store at the end of the frame).</summary>
    void SetLevelProperty(string levelName, string property, bool value);

    bool IsLevelCompleted(string levelName);

    /// <summary>Marks the level completed, for good: nothing in the game takes completion back.</summary>
    void SetLevelCompleted(string levelName);

    /// <summary>Whether the player may open the level: mission 1 and the menus always, mission N once mission N-1 is completed.</summary>
    bool IsLevelUnlocked(string levelName);
}
