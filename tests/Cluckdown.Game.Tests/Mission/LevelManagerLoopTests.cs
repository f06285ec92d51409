/*
 * Runs a mission's manager frame by frame and checks the texts it writes, the state it saves, and
 * how a win or loss is decided and shown. Kills, headshots, reward and pause are static on
 * LevelManager and shared by the whole process, and loading a mission zeroes some of them. The
 * constructor therefore loads first and the tests set their values afterwards. A result is settled
 * in one frame, but its menu comes a second later and freezes the game, so many tests step just
 * past that second.
 */
using Cluckdown.Game.Levels;
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class LevelManagerLoopTests
{
    // A step that floats add and take exactly, so the time left after a frame is exactly the threshold asked for.
    private const float QuarterSecond = 0.25f;

    private readonly MissionTestScene _test = new();
    private readonly LevelManager _manager;

    public LevelManagerLoopTests() => _manager = _test.Load("Mission 1");

    [Fact]
    public void EveryFrame_TheTextsShowTheCountersTheMoneyAndTheMissionsName()
    {
        LevelManager.EnimesToKill = 3;
        LevelManager.HeadShots = 2;
        LevelManager.moneyGainedText = 45;
        Variables.playerMoneyGained = 120;
        // The frame takes a little off, but what is left is still above 125, so rounding up gives
        // 126 seconds, or 2:06.
        _manager.time = 125.2f;

        _test.Step();

        Assert.Equal("3 / 5", _manager.EnimiesText!.Value);
        Assert.Equal("Kill +45", _manager.EnemyKilled_PopUpText!.Value);
        Assert.Equal(["2:06", "2:06", "2:06"], [_manager.TimeText!.Value, _manager.TimeWonMenuText!.Value, _manager.TimeLoseMenuText!.Value]);
        Assert.Equal(["3", "3"], [_manager.EnimiesKilledWonMenuText!.Value, _manager.EnimiesKilledLoseMenuText!.Value]);
        Assert.Equal(["2", "2"], [_manager.HeadShotWonMenuText!.Value, _manager.HeadShotLoseMenuText!.Value]);
        Assert.Equal(["120", "120"], [_manager.MoneyGainedTextWonMenu!.Value, _manager.MoneyGainedTextLoseMenu!.Value]);
        Assert.Equal(["Mission 1", "Mission 1"], [_manager.LevelNameWonMenuText!.Value, _manager.LevelNameLoseMenuText!.Value]);
    }

    /// <summary>
    /// The negative grenade count is stored as it stands, and savedVariable is written as 1 beside
    /// it.
    /// </summary>
    [Fact]
    public void EveryFrame_ThePlayerStateIsSaved()
    {
        Variables.totalGernades = -2;
        Variables.playerMoneyGained = 90;

        _test.Step();

        Assert.Equal((-2, 90, 1), (_test.Engine.Prefs.GetInt("totalGernades", 0), _test.Engine.Prefs.GetInt("playerMoneyGained", 0), _test.Engine.Prefs.GetInt("savedVariable", 0)));
    }

    /// <summary>
    /// Each limit belongs to the higher award: 80 seconds left still earns three stars and 40 still
    /// earns two. Zero left is still a win, with one star.
    /// </summary>
    [Theory]
    [InlineData(80f, 3)]
    [InlineData(79.75f, 2)]
    [InlineData(40f, 2)]
    [InlineData(39.75f, 1)]
    [InlineData(0f, 1)]
    public void AWin_EarnsTheStarsOfTheTimeLeftAfterTheFramesCountdown(float leftAfterTheFrame, int stars)
    {
        // The frame's step is added because the clock counts down before the stars are judged:
        // 80.25 less 0.25 is exactly 80.
        _manager.time = leftAfterTheFrame + QuarterSecond;
        LevelManager.EnimesToKill = 5;

        _test.Engine.Step(QuarterSecond);

        Assert.Equal(stars, _manager.StarsEarned);
        Assert.Equal(Enumerable.Range(1, 3).Select(s => s <= stars), LevelStars.Properties.Select(p => _test.Levels.GetLevelProperty("Mission 1", p)));
        Assert.True(_test.Levels.IsLevelCompleted("Mission 1"));
    }

    /// <summary>
    /// The clock goes from 0.1 to -0.15 in the same frame that has the kills, and a time below zero
    /// beats the target.
    /// </summary>
    [Fact]
    public void TheKillTargetReached_OnTheFrameTheClockRunsOut_LosesTheMission()
    {
        _manager.time = 0.1f;
        LevelManager.EnimesToKill = 5;

        _test.Engine.Step(QuarterSecond);
        _test.StepSeconds(1.1);

        Assert.True(_manager.LoseMenu!.ActiveSelf);
        Assert.True(_manager.OutOfTime!.ActiveSelf);
        Assert.False(_manager.WonMenu!.ActiveSelf);
        Assert.False(_test.Levels.IsLevelCompleted("Mission 1"));
        Assert.Equal("lost", _manager.Outcome);
    }

    /// <summary>
    /// The win is settled with time still on the clock, so running below zero while the menu is
    /// awaited must not turn it into a loss, even seconds later.
    /// </summary>
    [Fact]
    public void AWin_ThatTheClockRunsOutOnDuringItsSecond_StillShowsTheWonMenu()
    {
        _manager.time = 0.5f;
        LevelManager.EnimesToKill = 5;

        _test.StepSeconds(1.1);
        Assert.True(_manager.time < 0f);
        _test.StepSeconds(3);

        Assert.True(_manager.WonMenu!.ActiveSelf);
        Assert.False(_manager.LoseMenu!.ActiveSelf);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
        Assert.True(LevelManager.paused);
        Assert.Equal("won", _manager.Outcome);
    }

    [Fact]
    public void BeforeItsSecondIsUp_TheMissionRunsOnWithTheClosingFadeGoingDark()
    {
        LevelManager.EnimesToKill = 5;

        _test.StepSeconds(0.5);

        Assert.False(_manager.WonMenu!.ActiveSelf);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
        // Half of the second has passed, so the cover should be about half dark.
        Assert.InRange(_manager.fadeInImage!.DisplayAlpha, 0.3f, 0.7f);
        // Kills go on counting past the target while the menu is awaited, and the text is not
        // capped.
        LevelManager.EnimesToKill = 6;
        _test.Step();
        Assert.Equal("6 / 5", _manager.EnimiesText!.Value);
    }

    [Fact]
    public void OnceTheResultMenuFreezesTheGame_TheClockStaysWhereItStopped()
    {
        _manager.time = 0.5f;
        // Half a second of clock and one second of waiting make 1.5, so the menu has frozen the
        // game by now.
        _test.StepSeconds(1.6);
        var stopped = _manager.time;

        _test.StepSeconds(5);

        // The stopped time lies below zero, and the menu's text shows it as 0:00.
        Assert.Equal(stopped, _manager.time);
        Assert.Equal("0:00", _manager.TimeLoseMenuText!.Value);
        Assert.False(_manager.FadeInImage!.ActiveSelf);
    }

    /// <summary>
    /// Once the result is settled, later frames must not start its routine again, or the
    /// scheduler's pending count would grow over the 30 seconds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileTheResultMenuHolds_NoMoreRoutinesPileUp_AndTheFramesWritesGoOn(bool won)
    {
        _manager.time = won ? 100f : 0.5f;
        LevelManager.EnimesToKill = won ? 5 : 0;
        _test.StepSeconds(2);
        Assert.Equal(won ? "won" : "lost", _manager.Outcome);
        var pending = _test.Engine.Scheduler.PendingCount;
        // Wipes the third star behind the manager's back. After a win with about 98 seconds left
        // the frames write it again; after a loss it stays 0.
        _test.Engine.Prefs.SetInt("Levels.Mission 1.star_3", 0);
        Variables.playerMoneyGained = 77;

        _test.StepSeconds(30);

        Assert.Equal(pending, _test.Engine.Scheduler.PendingCount);
        Assert.Equal(won ? 1 : 0, _test.Engine.Prefs.GetInt("Levels.Mission 1.star_3", 0));
        Assert.Equal(77, _test.Engine.Prefs.GetInt("playerMoneyGained", 0));
        Assert.Equal(1f, _manager.fadeInImage!.DisplayAlpha, 3);
    }

    /// <summary>
    /// A single win leaves paused true, but two routines ending together leave it false with the
    /// time scale at zero. So paused alone does not tell whether the game is frozen.
    /// </summary>
    [Fact]
    public void TwoResultRoutinesFinishingInOneFrame_LeaveTheGameFrozenWithPausedBackToFalse()
    {
        _manager.StartCoroutine(_manager.Co_waitToShowLoseMenu());
        _manager.StartCoroutine(_manager.Co_waitToShowWonMenu());

        _test.StepSeconds(1.05);

        Assert.False(LevelManager.paused);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
        Assert.True(_manager.LoseMenu!.ActiveSelf);
        Assert.True(_manager.WonMenu!.ActiveSelf);
    }

    /// <summary>
    /// The clock ends at 0.2 and the menu follows a second later, inside the 1.5 stepped. The whole
    /// list is compared, so a second request would fail.
    /// </summary>
    [Fact]
    public void EachResultMenu_AsksForAVideoAd()
    {
        _manager.time = 0.2f;

        _test.StepSeconds(1.5);

        Assert.Equal(["video"], _test.Video.Shown);
    }
}
