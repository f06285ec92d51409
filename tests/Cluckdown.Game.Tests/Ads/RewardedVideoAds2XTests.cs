/*
 * Tests the component that doubles a mission's earnings for a watched rewarded video. The
 * constructor wires a button to Show2xRewardedAd and hands the button's object to the component,
 * which shows or hides it. Tests set the static Variables figures, step so the component sees
 * them, ready the video, click, and end the show by hand with a chosen result. Because those
 * figures are static, the class runs in the shared game collection and each test sets the ones it
 * changes.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public sealed class RewardedVideoAds2XTests
{
    private readonly AdComponentScene _scene = new();
    private readonly RewardedVideoAds2X _doubler;
    private readonly Button _button;

    public RewardedVideoAds2XTests()
    {
        // The component is added before its button exists, so both are built in one scope and
        // DoubleMoneyButton is set before the first step.
        using (_scene.Engine.BeginBuild())
        {
            _doubler = _scene.Engine.CreateObject("Doubler").AddComponent<RewardedVideoAds2X>();
            var canvas = _scene.Engine.CreateObject("Won menu").AddComponent<Canvas>();
            _button = UiButton.Create(canvas.Transform, "Double", new Vector2(200f, 60f));
            _button.Clicked += _doubler.Show2xRewardedAd;
            _doubler.DoubleMoneyButton = _button.GameObject;
        }

        _scene.Step();
    }

    [Theory]
    [MemberData(nameof(AdComponentScene.NotReadyStates), MemberType = typeof(AdComponentScene))]
    public void Show2xRewardedAd_WhileTheVideoIsNotReady_ShowsLogsAndDoublesNothing(string state)
    {
        _scene.MakeNotReady(state, AdPlacements.RewardedVideo);
        Variables.playerMoneyGained = 120;
        // With 120 earned, this step leaves the button active, so the click below reaches the
        // component.
        _scene.Step();
        _scene.Game.Log.Clear();

        Assert.True(_button.Click());

        // Asked records refused shows too, so a missing entry proves the component checks
        // readiness before it calls Show.
        Assert.DoesNotContain(AdPlacements.RewardedVideo, _scene.Video.Asked);
        Assert.Empty(_scene.Logged);
        Assert.Equal(120, Variables.playerMoneyGained);
        Assert.True(_button.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Row three: 1,500,000,000 doubled stops at 2,147,483,647, so the gain is 647,483,647 and the
    /// wallet's 5000 becomes 647,488,647. Row four: the gain of 1,000,000 would lift the wallet
    /// past the same bound, so the wallet stops there.
    /// </summary>
    [Theory]
    [InlineData(120, 5000, 240, 5120)]
    [InlineData(1, 0, 2, 1)]
    [InlineData(1_500_000_000, 5000, int.MaxValue, 647_488_647)]
    [InlineData(1_000_000, 2_147_000_000, 2_000_000, int.MaxValue)]
    public void AFinishedVideo_DoublesTheMissionsFigure_PaysTheDifferenceIntoTheWallet_AndHidesTheButton(int gained, int money, int doubled, int paidTo)
    {
        Variables.playerMoneyGained = gained;
        Variables.playerMoney = money;
        _scene.Step();
        _scene.ReadyVideo();
        _scene.Game.Log.Clear();

        _button.Click();
        _scene.Video.End(ShowResult.Finished);
        _scene.Step();

        Assert.Equal((doubled, paidTo), (Variables.playerMoneyGained, Variables.playerMoney));
        Assert.False(_button.GameObject.ActiveSelf);
        // Filtered by level because the two capped rows log a warning as well.
        Assert.Equal([new LogEntry(LogLevel.Information, "The ad was successfully shown.")], _scene.Logged.Where(e => e.Level == LogLevel.Information));
        // A figure that stops at an int's bound says so.
        Assert.Equal(doubled == int.MaxValue || paidTo == int.MaxValue, _scene.Logged.Any(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void AMissionThatEarnedNothing_IsNotOfferedTheDouble_UntilItEarnsSomething()
    {
        Variables.playerMoneyGained = 0;
        _scene.Step();
        Assert.False(_button.GameObject.ActiveSelf);

        Variables.playerMoneyGained = 45;
        _scene.Step();

        Assert.True(_button.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondFinishedResult_PaysNothingMore()
    {
        Variables.playerMoneyGained = 100;
        Variables.playerMoney = 1000;
        _scene.Step();
        _scene.ReadyVideo();
        _button.Click();
        _scene.Video.End(ShowResult.Finished);

        // Calls the handler directly, since the service calls back once per show. The first result
        // made 100 into 200 and paid 100; a second doubling would leave 400 and 1300.
        _doubler.HandleShowResult(ShowResult.Finished);

        Assert.Equal((200, 1100), (Variables.playerMoneyGained, Variables.playerMoney));
    }

    [Theory]
    [InlineData(ShowResult.Failed, LogLevel.Error, "The ad failed to be shown.")]
    [InlineData(ShowResult.Skipped, LogLevel.Information, "The ad was skipped before reaching the end.")]
    public void AFailedOrSkippedVideo_LeavesTheFigureAndTheButton_SoThePlayerCanTryAgain(ShowResult outcome, LogLevel level, string message)
    {
        Variables.playerMoneyGained = 120;
        _scene.Step();
        _scene.ReadyVideo();
        _scene.Game.Log.Clear();

        // Only the Failed row logs an error, and it is declared as expected before the show that
        // causes it.
        if (level == LogLevel.Error)
            ExpectedErrors.Expect(message);
        _button.Click();
        _scene.Video.End(outcome);

        Assert.Equal(120, Variables.playerMoneyGained);
        Assert.True(_button.GameObject.ActiveSelf);
        Assert.Equal([new LogEntry(level, message)], _scene.Logged);
        // The first show used the placement up, so it is filled again; a second entry in Shown
        // proves the retry reached the service.
        _scene.ReadyVideo();
        Assert.True(_button.Click());
        Assert.Equal(2, _scene.Video.Shown.Count);
    }

    [Fact]
    public void OnceDoubled_TheHiddenButtonCannotDoubleAgain()
    {
        Variables.playerMoneyGained = 100;
        _scene.Step();
        _scene.ReadyVideo();
        _button.Click();
        _scene.Video.End(ShowResult.Finished);
        // With a video ready again, only the hidden button can prevent a second show.
        _scene.ReadyVideo();

        _scene.Step();

        Assert.False(_button.Click());
        Assert.Equal(200, Variables.playerMoneyGained);
        Assert.Single(_scene.Video.Shown);
    }
}
