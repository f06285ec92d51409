/*
 * Checks MainMenuManager on a manager built by MenuFixture, without loading the real menu scene.
 * The first engine step runs the manager's start, so saved values must be in the store before it;
 * Started gives the panel and scene tests a manager that is already past that point. Panel states
 * are compared as arrays of ten flags, in the order listed inside Rows. Time moves only through
 * Step, which lets the back routine's delay be checked on both sides.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because Variables
/// is static, so its values are shared by all engines in the process.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class MainMenuManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees the engine another one used.
    /// </summary>
    private readonly GameTestEngine _game = new();

    [Fact]
    public void TheFirstRun_SeedsThePlayerAndTheSettings_AndSavesAtOnce()
    {
        var manager = MenuFixture.Manager(_game.Engine);

        _game.Engine.Step(1);

        Assert.Contains("First Time Opening", _game.Lines(LogLevel.Information));
        Assert.True(manager.firstTimetext!.ActiveSelf);
        Assert.Equal("10000", manager.MoneyText!.Value);
        Assert.Equal((10000, 3, 3, 3f, 0.3f), (Variables.playerMoney, Variables.totalHealthPacks, Variables.totalGernades, Variables.SensitivityValue, Variables.SmoothnessValue));
        // The fallback of -1 tells a missing key from a stored 0, the value FIRSTTIMEOPENING must
        // have.
        Assert.Equal([0, 2, 2, 1], new[] { "FIRSTTIMEOPENING", "SelectedQuality", "FrameRates", "savedVariable" }.Select(k => _game.Store.GetInt(k, -1)));
        Assert.Equal(10000, _game.Store.GetInt("playerMoney"));
        Assert.Equal(0.3f, _game.Store.GetFloat("SmoothnessValue"));
        Assert.Equal(2, _game.Engine.Quality.CurrentIndex);
    }

    [Fact]
    public void ASecondStart_SeedsNothing_AndShowsTheSavedMoney()
    {
        _game.Store.SetInt("FIRSTTIMEOPENING", 0);
        _game.Store.SetInt("savedVariable", 1);
        _game.Store.SetInt("playerMoney", 1234);
        _game.Store.SetInt("SelectedQuality", 4);
        var manager = MenuFixture.Manager(_game.Engine);

        _game.Engine.Step(1);

        Assert.Contains("NOT First Time Opening", _game.Lines(LogLevel.Information));
        // This compares whole lines and not substrings, so the "NOT First Time Opening" line found
        // above does not count as a match.
        Assert.DoesNotContain("First Time Opening", _game.Lines(LogLevel.Information));
        Assert.False(manager.firstTimetext!.ActiveSelf);
        Assert.Equal("1234", manager.MoneyText!.Value);
        // Not in the save, so it keeps its value rather than read as 0 and be saved back over the player's packs.
        Assert.Equal(3, Variables.totalHealthPacks);
        // The sensitivity is missing from this save as well, yet it comes out as 0, unlike the
        // health packs.
        Assert.Equal(0f, Variables.SensitivityValue);
        Assert.Equal(4, _game.Engine.Quality.CurrentIndex);
        // Defaults are written by a first run only; on a later start a missing preference stays
        // missing.
        Assert.False(_game.Store.HasKey("FrameRates"));
    }

    [Fact]
    public void AnEraseWhileTheMenuShows_BringsBackTheRecordKeysOnly_AndQualityZeroApplies()
    {
        MenuFixture.Manager(_game.Engine);
        _game.Store.SetInt("IsGunSold2", 1);
        // Lets the first run's seeding finish, so that the erase has written keys to remove and
        // nothing seeds them again afterwards.
        _game.Engine.Step(2);

        _game.Store.DeleteAll();
        // One frame is enough for the menu to write its record back, with the money it held before
        // the erase. SelectedQuality stays missing and counts as 0, so level 0 replaces the 2 that
        // the first run had applied.
        _game.Engine.Step(1);

        Assert.Equal(10000, _game.Store.GetInt("playerMoney"));
        Assert.Equal(1, _game.Store.GetInt("savedVariable"));
        Assert.All(["IsGunSold2", "SelectedQuality", "FrameRates", "FIRSTTIMEOPENING", "MuteState"], k => Assert.False(_game.Store.HasKey(k), k));
        Assert.Equal(0, _game.Engine.Quality.CurrentIndex);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheSoundToggle_StartsOffOnlyForAStoredMuteOfOne(int? stored, bool on)
    {
        // Null leaves the key out of the store, which must act like a stored 0. The row with 2
        // shows that the test is for exactly 1 and not for any non-zero value.
        if (stored is { } value)
            _game.Store.SetInt("MuteState", value);
        var manager = MenuFixture.Manager(_game.Engine);

        _game.Engine.Step(1);

        Assert.Equal(on, manager.toggleAudioMute!.IsOn);
        Assert.False(manager.backButton!.ActiveSelf);
    }

    /// <summary>
    /// Play and settings keep the main menu on beside their own panel, while shop and map switch it
    /// off. All four go back to the weapons tab. The two tab buttons change only the last four
    /// flags.
    /// </summary>
    public static TheoryData<string, bool[]> Rows => new()
    {
        // back, main menu, loadout, shop, settings, map, weapons tab, gear tab, weapons highlight, gear highlight;
        // every panel starts active, so an untouched one stays active.
        { nameof(MainMenuManager.PlayButtonPressed), [true, true, true, false, false, false, true, false, true, false] },
        { nameof(MainMenuManager.ShopButtonPressed), [true, false, false, true, false, false, true, false, true, false] },
        { nameof(MainMenuManager.SettingButtonPressed), [true, true, false, false, true, false, true, false, true, false] },
        { nameof(MainMenuManager.mapButtonPressed), [true, false, false, false, false, true, true, false, true, false] },
        { nameof(MainMenuManager.WeaponsPanalbuttonPressed), [true, true, true, true, true, true, true, false, true, false] },
        { nameof(MainMenuManager.GearsPanalbuttonPressed), [true, true, true, true, true, true, false, true, false, true] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachPanelButton_SetsItsRowOfThePanels(string operation, bool[] expected)
    {
        var manager = Started();
        // Overwrites what the menu's start left on or off, so the expected rows depend on the
        // button alone.
        MenuFixture.SetPanels(manager, [.. Enumerable.Repeat(true, 10)]);

        // GetMethod finds the public method by the name in the row and Invoke passes no arguments,
        // so an operation listed in Rows has to be public and without parameters.
        typeof(MainMenuManager).GetMethod(operation)!.Invoke(manager, null);

        Assert.Equal(expected, MenuFixture.Panels(manager));
    }

    [Fact]
    public void Back_ChangesNothingForATenthOfASecond_ThenShowsTheMenusOwnButtons()
    {
        var manager = Started();
        manager.GearsPanalbuttonPressed();
        manager.ShopButtonPressed();
        // Needed a second time because the shop button returns to the weapons tab. Back then has
        // both an open shop and a chosen gear tab to undo.
        manager.GearsPanalbuttonPressed();
        var open = MenuFixture.Panels(manager);

        manager.BackButtonPressed();
        // Half of the 0.1 s wait; the next step brings it to 0.11 s, just past the end.
        _game.Engine.Step(1, 0.05f);
        Assert.Equal(open, MenuFixture.Panels(manager));
        _game.Engine.Step(1, 0.06f);

        Assert.Equal([false, true, false, false, false, false, true, false, true, false], MenuFixture.Panels(manager));
    }

    [Fact]
    public void AnotherButtonWithinTheTenthAfterBack_OpensFirst_AndTheBackRoutineClosesItAfter()
    {
        var manager = Started();
        manager.SettingButtonPressed();

        manager.BackButtonPressed();
        _game.Engine.Step(1, 0.05f);
        manager.ShopButtonPressed();
        Assert.True(manager.ShopPanal!.ActiveSelf);
        // The waits overlap. At 0.11 s the first back has ended and closes the shop, while the
        // second has run only 0.06 s; the last step takes that one to 0.11 s.
        manager.BackButtonPressed();
        _game.Engine.Step(1, 0.06f);

        Assert.False(manager.ShopPanal.ActiveSelf);
        Assert.True(manager.mainMenu!.ActiveSelf);
        // The second back's own wait ends later, with the same row.
        _game.Engine.Step(1, 0.05f);
        Assert.Equal([false, true, false, false, false, false, true, false, true, false], MenuFixture.Panels(manager));
    }

    [Fact]
    public void LevelMenu_ShowsTheLoadingPanel_AndSwitchesWhenTheBackgroundLoadIsDone()
    {
        var manager = Started();
        // An empty scene is enough, since only the switch to it is checked.
        _game.Engine.Scenes.Register(SceneNames.LevelMenu, _ => { });

        manager.LevelMenu();

        // Asserted before any frame runs, so the panel must show within the call itself. The load
        // then has up to ten frames to finish.
        Assert.True(manager.loadingPanal!.ActiveSelf);
        Assert.True(_game.Engine.RunUntil(() => _game.Engine.Scenes.ActiveSceneName == SceneNames.LevelMenu, 10));
    }

    [Theory]
    [InlineData(nameof(MainMenuManager.loadTestScene), "level - 1")]
    [InlineData(nameof(MainMenuManager.loadTestScene1), "level - 2")]
    public void TheSaveLabButtons_LoadTheirScenes(string operation, string scene)
    {
        var manager = Started();
        _game.Engine.Scenes.Register(scene, _ => { });

        typeof(MainMenuManager).GetMethod(operation)!.Invoke(manager, null);
        _game.Engine.Step(1);

        Assert.Equal(scene, _game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Quit_AsksTheProgramToClose()
    {
        // Quit only raises a request on the engine's Application, so calling it does not end the
        // test process.
        Started().Quit();

        Assert.True(_game.Engine.Application.QuitRequested);
    }

    private MainMenuManager Started()
    {
        var manager = MenuFixture.Manager(_game.Engine);
        _game.Engine.Step(1);
        return manager;
    }
}
