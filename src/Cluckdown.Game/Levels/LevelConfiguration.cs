using System.Globalization;

namespace Cluckdown.Game.Levels;

/// <summary>
/// The levels of the game in order: the two menus, then the hundred missions. A level's name is also the name of
/// the scene that plays it; the missions' scenes are all made by the one mission builder.
/// </summary>
public sealed class LevelConfiguration
{
    public const string MainMenu = "MainMenu";
    public const string LevelMenu = "LevelMenu";
    public const int MissionCount = 100;

    // Missions are named "Mission 7", with the blank: the name is what the result menus show as the mission's
    // title, and it reads as one there. The mission table and the start positions accept it as well as "Mission7".
    private const string MissionPrefix = "Mission";

    private readonly Level[] _levels;
    private readonly Level[] _missions;
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _byScene = new(StringComparer.Ordinal);

    // The menus come first, so that the last level is mission 100 and the one after the level menu is mission 1;
    // nothing in the game asks for the level after a menu.
    private LevelConfiguration()
    {
        var levels = new List<Level> { new(MainMenu, MainMenu), new(LevelMenu, LevelMenu) };
        for (var number = 1; number <= MissionCount; number++)
            levels.Add(new Level(MissionName(number), MissionName(number), number));
        _levels = [.. levels];
        _missions = [.. levels.Where(l => l.IsMission)];
        for (var i = 0; i < _levels.Length; i++)
        {
            _byName.Add(_levels[i].Name, i);
            _byScene.Add(_levels[i].Scene, i);
            // The game's mission names come in two forms that mean the same mission ("Mission7" and "Mission 7"),
            // and a console line can name the blank-free one without quotes; either reaches the level.
            if (_levels[i].IsMission)
                _byName.Add(MissionPrefix + _levels[i].Mission.ToString(CultureInfo.InvariantCulture), i);
        }

        KnownNames = $"{_missions[0].Name} \u2026 {_missions[^1].Name}, " + string.Join(", ", _levels.Where(l => !l.IsMission).Select(l => l.Name));
    }

    /// <summary>The game's levels.</summary>
    public static LevelConfiguration Standard { get; } = new();

    /// <summary>Every level in order; the level after another is the next one here.</summary>
    public IReadOnlyList<Level> Levels => _levels;

    /// <summary>The missions, mission 1 first.</summary>
    public IReadOnlyList<Level> Missions => _missions;

    /// <summary>The names there are, in short, for messages: "Mission 1 … Mission 100, MainMenu, LevelMenu".</summary>
    public string KnownNames { get; }

    public static string MissionName(int number) => MissionPrefix + " " + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The level of that name, or of the other form of a mission's name; compared exactly (case, blanks, no leading
    /// zeros), so "mission 7", "Mission07" and "Mission  7" name no level. Null when there is none.
    /// </summary>
    public Level? Find(string? name) => name is not null && _byName.TryGetValue(name, out var index) ? _levels[index] : null;

    /// <summary>The level that scene plays, or null for a scene that is no level (a demo scene).</summary>
    public Level? ForScene(string scene) => _byScene.TryGetValue(scene, out var index) ? _levels[index] : null;

    /// <summary>The level after <paramref name="level"/>, or null after the last.</summary>
    public Level? After(Level level)
    {
        var index = _byName[level.Name] + 1;
        return index < _levels.Length ? _levels[index] : null;
    }

    /// <summary>The mission numbered <paramref name="number"/>, or null outside 1 to <see cref="MissionCount"/>.</summary>
    public Level? Mission(int number) => number >= 1 && number <= _missions.Length ? _missions[number - 1] : null;
}
