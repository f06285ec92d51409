using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Levels;

/// <summary>
/// Drives the level-select screen that <see cref="LevelSelectScreen"/> builds: shows one world at a time, redraws the
/// shown missions from the stored progress every frame, loads a mission when its button is pressed, and hands the
/// back button (and Esc) to whoever hosts the screen through <see cref="BackPressed"/>.
/// </summary>
public sealed class LevelSelector : Component
{
    private readonly List<WorldPage> _worlds = [];
    private ILevelProgress _levels = null!;
    private Text? _starTotal;
    private int _starsShown = -1;

    /// <summary>The back button or Esc was pressed; the host screen decides where that goes.</summary>
    public event Action? BackPressed;

    public IReadOnlyList<WorldPage> Worlds => _worlds;

    /// <summary>The world on show, from 0.</summary>
    public int World { get; private set; }

    /// <summary>Stars earned in the world on show, as of the last frame.</summary>
    public int StarsShown => Math.Max(_starsShown, 0);

    public void ShowWorld(int world)
    {
        World = Math.Clamp(world, 0, _worlds.Count - 1);
        for (var i = 0; i < _worlds.Count; i++)
        {
            var shown = i == World;
            _worlds[i].Page.SetActive(shown);
            WorldTabs.Style(_worlds[i].Tab, shown);
        }

        Refresh();
    }

    public void Back() => BackPressed?.Invoke();

    internal void Bind(IEnumerable<WorldPage> worlds, Text starTotal)
    {
        _worlds.AddRange(worlds);
        _starTotal = starTotal;
        foreach (var world in _worlds)
        {
            foreach (var mission in world.Missions)
                mission.Button.Clicked += () => Open(mission);
        }
    }

    protected override void Awake() => _levels = GetService<ILevelProgress>();

    protected override void OnEnable() => Engine.UI.BackRequested += Back;

    protected override void OnDisable() => Engine.UI.BackRequested -= Back;

    protected override void Start()
    {
        // The result menus freeze the clock and then open the level menu; this screen is where it runs again.
        if (Time.TimeScale == 0f)
            Time.TimeScale = 1f;
        var next = NextToPlay();
        ShowWorld(next.World);
        Engine.UI.SetFocus(next.Mission.Button);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.PageDown) || Input.GetPadButtonDown(PadButton.RightBumper))
            TurnPage(1);
        else if (Input.GetKeyDown(Key.PageUp) || Input.GetPadButtonDown(PadButton.LeftBumper))
            TurnPage(-1);
        Refresh();
    }

    private void Open(MissionButton mission)
    {
        // Asked of the service, not of the button: the store may have changed since the button was last redrawn.
        if (_levels.IsLevelUnlocked(mission.Level.Name))
            _levels.LoadLevel(mission.Level.Name);
    }

    private void Refresh()
    {
        if (_worlds.Count == 0)
            return;
        var stars = 0;
        var missions = _worlds[World].Missions;
        for (var i = 0; i < missions.Count; i++)
        {
            missions[i].Refresh(_levels);
            stars += missions[i].StarsShown;
        }

        // Written only when the count moves: no string is built on a frame where nothing changed.
        if (stars == _starsShown)
            return;
        _starsShown = stars;
        if (_starTotal is not null)
            _starTotal.Value = stars.ToString(CultureInfo.InvariantCulture) + " / " + (missions.Count * LevelStars.Properties.Count).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns to the next or previous world and puts the keyboard on the same spot of the new page, or the nearest open mission.</summary>
    private void TurnPage(int step)
    {
        var from = World;
        var to = Math.Clamp(from + step, 0, _worlds.Count - 1);
        if (to == from)
            return;
        var slot = 0;
        for (var i = 0; i < _worlds[from].Missions.Count; i++)
        {
            if (_worlds[from].Missions[i].Button.HasFocus)
                slot = i;
        }

        ShowWorld(to);
        var missions = _worlds[to].Missions;
        var target = missions[Math.Min(slot, missions.Count - 1)];
        if (target.IsLocked)
            target = missions.LastOrDefault(m => !m.IsLocked) ?? target;
        Engine.UI.SetFocus(target.IsLocked ? _worlds[to].Tab : target.Button);
    }

    /// <summary>The first open mission not yet completed (the last one when all are), and its world.</summary>
    private (int World, MissionButton Mission) NextToPlay()
    {
        (int, MissionButton)? lastOpen = null;
        for (var w = 0; w < _worlds.Count; w++)
        {
            foreach (var mission in _worlds[w].Missions)
            {
                if (!_levels.IsLevelUnlocked(mission.Level.Name))
                    continue;
                if (!_levels.IsLevelCompleted(mission.Level.Name))
                    return (w, mission);
                lastOpen = (w, mission);
            }
        }

        return lastOpen ?? (0, _worlds[0].Missions[0]);
    }
}
