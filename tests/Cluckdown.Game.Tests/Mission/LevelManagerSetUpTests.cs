/*
 * Loads missions by scene name and checks what the manager sets up: the enemy group let out, the
 * time limit, the kill target, the reset counters, the loaded player state and the fades. Each
 * test makes its own scene, since names, seeds and stored values must be in place before the load.
 * Load returns with one frame already run, so the times expected are a frame short of the limit.
 */
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class LevelManagerSetUpTests
{
    /// <summary>
    /// Groups count from zero, so mission 7 releases group 6, and mission 100 shares group 13. The
    /// name works with or without its space.
    /// </summary>
    [Theory]
    [InlineData("Mission 1", 0, 600f, "10:00", "0 / 5")]
    [InlineData("Mission7", 6, 800f, "13:20", "0 / 14")]
    [InlineData("Mission 7", 6, 800f, "13:20", "0 / 14")]
    [InlineData("Mission 4", 3, 700f, "11:40", "0 / 9")]
    [InlineData("Mission15", 14, 1000f, "16:40", "0 / 30")]
    [InlineData("Mission 100", 13, 1000f, "16:40", "0 / 27")]
    public void SetUp_ReleasesOnlyTheMissionsGroup_AndTheHudShowsItsFullClockAndTarget(string scene, int group, float limit, string clock, string counter)
    {
        var test = new MissionTestScene();
        // Names without a space are added to the engine before they can be loaded.
        if (!scene.Contains(' ', StringComparison.Ordinal))
            test.WithScene(scene);

        var manager = test.Load(scene);

        Assert.Equal([group], Enumerable.Range(0, 15).Where(i => test.Groups[i].ActiveSelf));
        Assert.Equal(limit - MissionTestScene.Frame, manager.time, 3);
        // The clock still reads the full limit although a frame has gone, because the text rounds
        // seconds up.
        Assert.Equal(clock, manager.TimeText!.Value);
        Assert.Equal(counter, manager.EnimiesText!.Value);
    }

    /// <summary>
    /// Names must match exactly: a small letter, a leading zero, a second space or a number past
    /// 100 all miss the table and get the fallback.
    /// </summary>
    [Theory]
    [InlineData("mission 5")]
    [InlineData("Mission05")]
    [InlineData("Mission 101")]
    [InlineData("Mission  7")]
    [InlineData("ui")]
    public void ANameOutsideTheTable_ReleasesNoGroup_AndGivesAThousandSecondsAndFourToNineKills(string scene)
    {
        var test = new MissionTestScene().WithScene(scene);

        var manager = test.Load(scene);

        Assert.DoesNotContain(test.Groups, g => g.ActiveSelf);
        Assert.Equal(1000f - MissionTestScene.Frame, manager.time, 3);
        Assert.InRange(manager.KillTarget, 4, 9);
        Assert.Equal("16:40", manager.TimeText!.Value);
    }

    /// <summary>
    /// Forty fixed seeds make the draws repeatable, and the set must hold all six values, so both
    /// ends of the range are shown to be reachable.
    /// </summary>
    [Fact]
    public void TheFallbacksTarget_IsDrawnAnewEachStart_FromFourToNine()
    {
        var targets = Enumerable.Range(1, 40).Select(seed => new MissionTestScene(seed: seed).WithScene("Mission05").Load("Mission05").KillTarget).ToHashSet();

        Assert.Equal([4, 5, 6, 7, 8, 9], targets.Order());
    }

    [Fact]
    public void SetUp_ZeroesTheKillsHeadshotsAndPause_ButTheLastRewardStaysOnThePopup()
    {
        var test = new MissionTestScene();
        // These statics are set before the load, as an earlier mission would leave them.
        LevelManager.paused = true;
        LevelManager.EnimesToKill = 4;
        LevelManager.HeadShots = 2;
        LevelManager.moneyGainedText = 45;

        var manager = test.Load("Mission 2");

        Assert.False(LevelManager.paused);
        Assert.Equal((0, 0, 45), (LevelManager.EnimesToKill, LevelManager.HeadShots, LevelManager.moneyGainedText));
        Assert.Equal("Kill +45", manager.EnemyKilled_PopUpText!.Value);
        // The static references must point at this scene's own objects, or later calls through
        // them would reach those of a mission already left.
        Assert.Same(manager.LoseMenu, LevelManager.LoseMenu1);
        Assert.Same(manager.EnemyKilled_PopUp, LevelManager.EnemyKilled_PopUp1);
        Assert.Same(manager.HeadShotPopUP, LevelManager.HeadShotPopUP1);
    }

    /// <summary>
    /// The button only asks for the load, and the step carries it out. The manager is then fetched
    /// again because the first one belongs to the old scene.
    /// </summary>
    [Fact]
    public void ARetry_StartsTheSameMissionAfresh()
    {
        var test = new MissionTestScene();
        var first = test.Load("Mission 3");
        LevelManager.EnimesToKill = 6;
        first.time = 12f;

        first.RetryButtonPressed();
        test.Step();

        var again = test.Manager;
        Assert.NotSame(first, again);
        Assert.Equal(0, LevelManager.EnimesToKill);
        Assert.Equal(8, again.KillTarget);
        Assert.Equal(600f - MissionTestScene.Frame, again.time, 3);
        Assert.True(test.Groups[2].ActiveSelf);
    }

    [Fact]
    public void SetUp_LoadsThePlayerState_AndStartsTheOpeningFadeWithTheClosingCoverClear()
    {
        var test = new MissionTestScene();
        // The stored state must be in place before the load, as the manager reads it during
        // set-up.
        test.Engine.Prefs.SetInt("savedVariable", 1);
        test.Engine.Prefs.SetInt("playerMoney", 4321);

        var manager = test.Load("Mission 1");

        Assert.Equal(4321, Variables.playerMoney);
        Assert.Equal(0f, manager.fadeInImage!.DisplayAlpha);
        Assert.True(manager.fadeOutImage!.IsFading);
        // The opening cover is half clear after 1.5 seconds and fully clear by 3.1, so the fade
        // takes about three seconds.
        test.StepSeconds(1.5);
        Assert.Equal(0.5f, manager.fadeOutImage.DisplayAlpha, 1);
        test.StepSeconds(1.6);
        Assert.Equal(0f, manager.fadeOutImage.DisplayAlpha);
    }

}
