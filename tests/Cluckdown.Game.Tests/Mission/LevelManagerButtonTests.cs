/*
 * Presses the buttons of the mission's menus and checks the scene, time scale, money and open
 * panels that result. A mission is loaded before each test, and the buttons are called as methods
 * on its LevelManager. Some buttons act at once and others first let a tenth of a second of game
 * time pass, so the tests count frames on both sides of that wait. Comparing LevelManager
 * instances shows whether a scene was really loaded again.
 */
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class LevelManagerButtonTests
{
    private readonly MissionTestScene _test = new();
    private readonly LevelManager _manager;

    /// <summary>
    /// Holds the manager of the first load, so a later lookup that finds another instance means the
    /// scene was replaced.
    /// </summary>
    public LevelManagerButtonTests() => _manager = _test.Load("Mission 1");

    /// <summary>Each way out of a frozen result menu: the scene it reaches, the time scale the press leaves, and whether it waits a tenth of a second.</summary>
    public static TheoryData<string, string, float, bool> WaysOut => new()
    {
        { nameof(LevelManager.menuButtonPressed), "LevelMenu", 0f, false },
        { nameof(LevelManager.ContinueButtonPressed), "Mission 2", 0f, false },
        { nameof(LevelManager.RetryButtonPressed), "Mission 1", 0f, false },
        { nameof(LevelManager.RestartButtonPressed), "Mission 1", 1f, true },
        { nameof(LevelManager.MainMenuButtonPressed), "MainMenu", 1f, true },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void EveryWayOut_GivesUpTheMissionsMoney_AndReachesItsScene(string button, string scene, float timeScale, bool waits)
    {
        Variables.playerMoneyGained = 120;
        Variables.playerMoney = 900;
        // Stands in for the freeze that a result menu leaves behind.
        _test.Engine.Time.TimeScale = 0f;

        Press(button);

        Assert.Equal(0, Variables.playerMoneyGained);
        // Only the mission's gain is dropped, in memory and in the store; the player's 900 stays.
        Assert.Equal((0, 900), (_test.Engine.Prefs.GetInt("playerMoneyGained", -1), Variables.playerMoney));
        // The waiting buttons must set the scale back to 1, since a wait on game time would never
        // end at 0.
        Assert.Equal(timeScale, _test.Engine.Time.TimeScale);
        if (waits)
        {
            // Five frames of 1/60 s fall short of the tenth of a second, so the old manager must
            // still be there.
            _test.Step(5);
            Assert.Same(_manager, _test.Engine.FindObjectOfType<LevelManager>());
        }

        _test.Step(8);
        Assert.Equal(scene, _test.Engine.Scenes.ActiveSceneName);
        // Needed for Retry and Restart, where the scene's name is the same before and after the
        // load.
        Assert.NotSame(_manager, _test.Engine.FindObjectOfType<LevelManager>());
    }

    [Theory]
    [InlineData(nameof(LevelManager.MainMenuButtonPressed), "MainMenu")]
    [InlineData(nameof(LevelManager.RestartButtonPressed), "Mission 1")]
    public void TheButtonsThatWait_ReachTheirSceneFromTheWonMenu(string button, string scene)
    {
        // Five kills are the target of Mission 1, so the win starts on the next frame and its menu
        // opens a second later.
        LevelManager.EnimesToKill = 5;
        _test.StepSeconds(1.2);
        Assert.True(_manager.WonMenu!.ActiveSelf);
        // Lets time run on under the frozen menu, so the press comes well after the win routine
        // has finished.
        _test.StepSeconds(2);

        Press(button);
        _test.StepSeconds(0.5);

        Assert.Equal(scene, _test.Engine.Scenes.ActiveSceneName);
        Assert.NotSame(_manager, _test.Engine.FindObjectOfType<LevelManager>());
    }

    [Fact]
    public void ContinueOnTheLastMission_LoadsNothing_AndLeavesTheWonMenuUp()
    {
        // Announces the error before it is logged.
        ExpectedErrors.Expect("'Mission 100' is the last level");
        var last = _test.Load("Mission 100");
        LevelManager.EnimesToKill = 27;
        Variables.playerMoneyGained = 300;
        _test.StepSeconds(1.2);

        last.ContinueButtonPressed();
        _test.StepSeconds(1);

        Assert.Equal("Mission 100", _test.Engine.Scenes.ActiveSceneName);
        Assert.True(last.WonMenu!.ActiveSelf);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
        // The gain is given up even though no scene is loaded.
        Assert.Equal(0, Variables.playerMoneyGained);
    }

    [Fact]
    public void PauseThenResume_FreezesTheClock_ThenLetsATenthOfASecondPassUnderTheMenu()
    {
        _manager.time = 100f;
        _manager.PauseButtonClicked();
        _test.StepSeconds(2);
        Assert.Equal((100f, 0f, true), (_manager.time, _test.Engine.Time.TimeScale, _manager.PauseMenu!.ActiveSelf));

        _manager.ResumeButtonPressed();
        var frames = 0;
        // The limit of 60 frames keeps the test from hanging if the menu never closes.
        while (_manager.PauseMenu.ActiveSelf && frames < 60)
        {
            _test.Step();
            frames++;
        }

        // Six frames of 1/60 s are the tenth of a second, and the clock runs during them: 100
        // becomes 99.9.
        Assert.Equal(6, frames);
        Assert.Equal(99.9f, _manager.time, 4);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsSwitches_EachLetATenthOfASecondPass_ThenFreezeAgain(bool toTheSettings)
    {
        _manager.time = 50f;
        _manager.PauseButtonClicked();
        // Going back needs the settings open first. That switch uses up a tenth of a second
        // itself, so it is given 0.2 s to finish and the clock is set to 50 again.
        if (!toTheSettings)
        {
            _manager.SettingButtonPressed();
            _test.StepSeconds(0.2);
            _manager.time = 50f;
        }

        if (toTheSettings)
            _manager.SettingButtonPressed();
        else
            _manager.SettingBackButtonPressed();
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
        // A full second is stepped, but the game freezes again after a tenth, so the clock loses
        // only 0.1.
        _test.StepSeconds(1);

        Assert.Equal(49.9f, _manager.time, 4);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
        Assert.Equal(toTheSettings, _manager.SettingPanal!.ActiveSelf);
        Assert.Equal(!toTheSettings, _manager.PauseMenu!.ActiveSelf);
    }

    [Fact]
    public void TheInventory_FreezesTheGameWhileOpen_AndClosesATenthOfASecondAfterItsButton()
    {
        _manager.InventoryButtonPressed();
        Assert.Equal((true, 0f), (_manager.InventoryPanal!.ActiveSelf, _test.Engine.Time.TimeScale));

        _manager.CanalButtonPressed();
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
        // The panel is still open after five frames and closes on the sixth, which completes the
        // tenth of a second.
        _test.Step(5);
        Assert.True(_manager.InventoryPanal.ActiveSelf);
        _test.Step();
        Assert.False(_manager.InventoryPanal.ActiveSelf);
    }

    [Fact]
    public void TheRatingAndShareButtons_DoNothing()
    {
        _manager.RequestRating();
        _manager.ShareURL();
        _test.Step();

        Assert.Equal(("Mission 1", 1f), (_test.Engine.Scenes.ActiveSceneName, _test.Engine.Time.TimeScale));
    }

    /// <summary>
    /// Looks the button up by name so that theory rows can hold it as a string; it must be a public
    /// method without parameters.
    /// </summary>
    private void Press(string button) => typeof(LevelManager).GetMethod(button)!.Invoke(_manager, null);
}
