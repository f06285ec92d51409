/*
 * Builds the level-select screen in a headless engine and drives it by clicks, keys and pad taps,
 * then checks what it shows, where the focus goes and which scene loads. The constructor only
 * registers a host scene, so nothing exists until Show loads it and the scene's builder fills
 * _selector. Progress goes in through Complete: before Show it decides the opening page and focus,
 * after Show it tests that the screen follows the store. xUnit makes a new instance for each case,
 * so the engine, the selector and the count of back presses start fresh.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Tests.Levels;

public sealed class LevelSelectScreenTests
{
    private const string HostScene = "host";

    private readonly LevelTestEngine _test = new(LevelTestEngine.AllLevelScenes);
    private readonly TappedKeys _keys = new();
    /// <summary>
    /// Null until the host scene's builder has run, and replaced by a new screen if the scene is
    /// loaded again.
    /// </summary>
    private LevelSelector? _selector;
    private int _backs;

    public LevelSelectScreenTests()
    {
        _test.Engine.Services.Add(new IconSet());
        _test.Engine.Input.AddSource(_keys);
        // The builder runs when the scene is switched to, not here, so a test can still change the
        // store, the clock or the window size before the screen is built.
        _test.Engine.Scenes.Register(HostScene, engine =>
        {
            var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
            _selector = LevelSelectScreen.Build(canvas.Transform);
            _selector.BackPressed += () => _backs++;
        });
    }

    private GameEngine Engine => _test.Engine;

    /// <summary>
    /// Throws with a plain message when a test reaches for the screen before Show, instead of
    /// failing later on a null.
    /// </summary>
    private LevelSelector Selector => _selector ?? throw new InvalidOperationException("The screen is not built yet.");

    /// <summary>
    /// With missions 1 to 3 won, mission 4 is open but has no stars yet, and 5 is locked because 4
    /// is not won.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(50, 0, true)]
    public void EachMission_ShowsItsStoredStars_OrItsLock(int number, int stars, bool locked)
    {
        Complete(1, stars: 3);
        Complete(2, stars: 1);
        Complete(3, stars: 2);

        Show();

        var mission = Mission(number);
        Assert.Equal(stars, mission.StarsShown);
        // Compares the three stars one by one, so they must fill from the left: 2 stars means
        // true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), Enumerable.Range(0, 3).Select(mission.IsStarFilled));
        Assert.Equal(locked, mission.IsLocked);
        Assert.Equal(locked, Child(mission, "Lock").ActiveSelf);
        Assert.Equal(!locked, Child(mission, "Stars").ActiveSelf);
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), mission.GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// Progress is written after the screen is up, and one frame must be enough for the buttons and
    /// the total to catch up. The 150 is three stars for each of the 50 missions on the page.
    /// </summary>
    [Fact]
    public void TheButtons_FollowTheStore_WhileTheScreenShows()
    {
        Show();
        Assert.True(Mission(2).IsLocked);

        Complete(1, stars: 2);
        Engine.Step(1);

        Assert.Equal(2, Mission(1).StarsShown);
        Assert.False(Mission(2).IsLocked);
        Assert.Equal("2 / 150", Engine.Find("StarTotal")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void PressingAnOpenMission_LoadsIt()
    {
        Complete(1, stars: 1);
        Complete(2, stars: 1);
        Show();

        // ClickAt returns the control it hit. The scene changes only in the frame stepped
        // afterwards, so the mission can still be looked up here.
        Assert.Same(Mission(3).Button, Engine.UI.ClickAt(CentreOf(Mission(3))));
        Engine.Step(1);

        Assert.Equal("Mission 3", Engine.Scenes.ActiveSceneName);
        Assert.Equal("Mission 3", _test.Levels.CurrentLevelName);
        Assert.Empty(_test.Errors);
    }

    [Fact]
    public void PressingALockedMission_DoesNothing()
    {
        Show();

        // Both ways in are tried, a click at the button's place and a direct call on the button.
        // The five frames after them would let a wrongly queued load show itself.
        Assert.Null(Engine.UI.ClickAt(CentreOf(Mission(2))));
        Assert.False(Mission(2).Button.Click());
        Engine.Step(5);

        Assert.Equal(HostScene, Engine.Scenes.ActiveSceneName);
        Assert.Empty(_test.Errors);
    }

    [Fact]
    public void TheWorldTabs_TurnThePage()
    {
        Complete(50, stars: 3);
        Show();

        Click("World2Tab");

        Assert.Equal(1, Selector.World);
        // Passes whether the hidden page's panel is inactive or cannot be found at all.
        Assert.False(Engine.Find("World1Panal")?.ActiveInHierarchy ?? false);
        Assert.True(Engine.UI.TryGetElement(Mission(51).GameObject, out _));
        Assert.False(Engine.UI.TryGetElement(Mission(1).GameObject, out _));
        Assert.False(Mission(51).IsLocked);
        Assert.True(Mission(52).IsLocked);

        Click("World1Tab");

        Assert.Equal(0, Selector.World);
        Assert.True(Engine.UI.TryGetElement(Mission(1).GameObject, out _));
    }

    /// <summary>
    /// World counts from zero, so 50 wins open the second page on mission 51. With all 100 won
    /// there is no next mission and the focus rests on the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Mission1")]
    [InlineData(3, 0, "Mission4")]
    [InlineData(50, 1, "Mission51")]
    [InlineData(100, 1, "Mission100")]
    public void TheScreen_OpensOnTheNextMissionToPlay_WithTheKeyboardOnIt(int completed, int world, string focused)
    {
        for (var n = 1; n <= completed; n++)
            Complete(n, stars: 1);

        Show();

        Assert.Equal(world, Selector.World);
        Assert.Equal(focused, Engine.UI.FocusedControl?.GameObject.Name);
    }

    [Fact]
    public void TabAndTheArrowsMoveBetweenOpenMissions_AndEnterPlaysTheOneChosen()
    {
        // Mission 11 is won but 10 is not, so 11 itself stays locked while 12 opens; that is why
        // Tab goes from 3 straight to 12.
        Complete(1, stars: 3);
        Complete(2, stars: 2);
        Complete(11, stars: 1);
        Show();
        Assert.Equal("Mission3", Focused());

        // Tab passes over the locked missions to open 12 and the back button, then comes round by the tabs.
        var stops = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            Tap(Key.Tab);
            stops.Add(Focused());
        }

        Assert.Equal(["Mission12", "BackButton", "World1Tab", "World2Tab", "Mission1", "Mission2"], stops);
        // Mission 12 lies right below mission 2, open since mission 11 was won; the locked ones are passed over.
        Tap(Key.Down);
        Assert.Equal("Mission12", Focused());
        Tap(Key.Up);
        Assert.Equal("Mission2", Focused());
        Tap(Key.Down);
        Tap(Key.Enter);
        Engine.Step(1);

        Assert.Equal("Mission 12", _test.Levels.CurrentLevelName);
    }

    /// <summary>
    /// Mission 53 is third on its page, and turning back lands on mission 3, the same place on the
    /// first page.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PageDownAndPageUp_OrThePadsBumpers_TurnThePage_AndKeepTheFocusOnAnOpenMission(bool pad)
    {
        for (var n = 1; n <= 52; n++)
            Complete(n, stars: 1);
        Show();
        Assert.Equal("Mission53", Focused());
        void Turn(int way)
        {
            if (pad)
                TapPad(way > 0 ? PadButton.RightBumper : PadButton.LeftBumper);
            else
                Tap(way > 0 ? Key.PageDown : Key.PageUp);
        }

        Turn(-1);
        Assert.Equal(0, Selector.World);
        Assert.Equal("Mission3", Focused());

        Turn(1);
        Assert.Equal(1, Selector.World);
        Assert.Equal("Mission53", Focused());

        // The second page is the last, so a further turn must neither wrap round nor run past it.
        Turn(1);
        Assert.Equal(1, Selector.World);
    }

    /// <summary>
    /// With nothing won the second page holds only locked missions, which cannot take the focus, so
    /// it falls to the page's tab.
    /// </summary>
    [Fact]
    public void PageDown_IntoAWorldWithNothingOpen_PutsTheKeyboardOnItsTab()
    {
        Show();

        Tap(Key.PageDown);

        Assert.Equal(1, Selector.World);
        Assert.Equal("World2Tab", Focused());
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pad")]
    [InlineData("button")]
    public void EscThePadsBAndTheBackButton_AskTheHostToGoBack(string how)
    {
        Show();

        if (how == "escape")
            Tap(Key.Escape);
        else if (how == "pad")
            TapPad(PadButton.B);
        else
            Click("BackButton");

        // Exactly one, so a press that raised the event twice would fail too.
        Assert.Equal(1, _backs);
    }

    /// <summary>
    /// Only a clock at zero is set back to 1; a slowed one keeps its 0.5. A mission's result menu
    /// leaves the scale at zero, which would otherwise carry over to this screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void TheScreen_StartingWithTheClockFrozen_RunsItAgain(float before, float after)
    {
        Engine.Time.TimeScale = before;

        Show();

        Assert.Equal(after, Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void EveryControl_LiesOnScreen_WithoutOverlapping(int width, int height)
    {
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Show();

        var controls = Engine.UI.Elements.Where(e => e.GameObject.GetComponent<Selectable>() is not null).ToList();

        // The 50 missions of the page in view, the two world tabs and the back button; the other
        // page's missions must not be laid out.
        Assert.Equal(50 + 2 + 1, controls.Count);
        foreach (var control in controls)
        {
            var rect = control.Rect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{control.GameObject.Name} at {rect}");
            foreach (var other in controls.Where(o => o.GameObject != control.GameObject))
                Assert.True(rect.Intersect(other.Rect).IsEmpty, $"{control.GameObject.Name} {rect} overlaps {other.GameObject.Name} {other.Rect}");
        }
    }

    /// <summary>
    /// LoadScene takes effect in a later frame, so the frames stepped here are what build the
    /// screen. Set up whatever the opening state depends on before calling this.
    /// </summary>
    private void Show()
    {
        Engine.Scenes.LoadScene(HostScene);
        Engine.Step(2);
    }

    /// <summary>
    /// Marks the mission won and sets its first stars. It never clears a star, so a second call
    /// with a lower count would not lower it.
    /// </summary>
    private void Complete(int mission, int stars)
    {
        _test.Levels.SetLevelCompleted($"Mission {mission}");
        for (var i = 0; i < stars; i++)
            _test.Levels.SetLevelProperty($"Mission {mission}", LevelStars.Properties[i], true);
    }

    /// <summary>
    /// Looks through both pages, so a mission on the hidden page is found too; a missing or
    /// repeated number throws.
    /// </summary>
    private MissionButton Mission(int number) =>
        Selector.Worlds.SelectMany(w => w.Missions).Single(m => m.Level.Mission == number);

    private static GameObject Child(Component parent, string name) =>
        parent.Transform.Children.Single(c => c.GameObject.Name == name).GameObject;

    /// <summary>
    /// The layout is refreshed first, so the centre is right even if no frame has run since the
    /// last change. A component that is not laid out fails the test by name.
    /// </summary>
    private Vector2 CentreOf(Component component)
    {
        Engine.UI.RefreshLayout();
        Assert.True(Engine.UI.TryGetElement(component.GameObject, out var element), $"{component.GameObject.Name} is not on screen");
        return element.Rect.Center;
    }

    /// <summary>
    /// Clicks at the button's place on screen rather than calling it, so a control lying over it
    /// fails the test. The name must be unique in the engine.
    /// </summary>
    private void Click(string name)
    {
        var target = Engine.Objects.Single(o => o.Name == name).GetComponent<Button>()!;
        Assert.Same(target, Engine.UI.ClickAt(CentreOf(target)));
        Engine.Step(1);
    }

    private void Tap(Key key)
    {
        _keys.Next = key;
        Engine.Step(2);
    }

    /// <summary>
    /// The pad is plugged in at the first tap and kept as a service, so later taps reuse it and
    /// keyboard cases run with no pad at all.
    /// </summary>
    private void TapPad(PadButton button)
    {
        if (Engine.Services.Find<PadDriver>() is not { } pad)
        {
            pad = new PadDriver(Engine.Time);
            Engine.Input.AddSource(pad);
            Engine.Services.Add(pad);
        }

        pad.Tap(button);
        Engine.Step(2);
    }

    private string? Focused() => Engine.UI.FocusedControl?.GameObject.Name;
}
