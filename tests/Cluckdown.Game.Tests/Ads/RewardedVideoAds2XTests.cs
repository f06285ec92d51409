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
        _scene.Game.Log.Clear();

        Assert.True(_button.Click());

        Assert.DoesNotContain(AdPlacements.RewardedVideo, _scene.Video.Asked);
        Assert.Empty(_scene.Logged);
        Assert.Equal(120, Variables.playerMoneyGained);
        Assert.True(_button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, 240)]
    [InlineData(1_000_000_000, 2_000_000_000)]
    public void AFinishedVideo_DoublesTheMissionsFigure_AndHidesTheButton(int gained, int doubled)
    {
        Variables.playerMoneyGained = gained;
        Variables.playerMoney = 5000;
        _scene.ReadyVideo();
        _scene.Game.Log.Clear();

        _button.Click();
        _scene.Video.End(ShowResult.Finished);

        Assert.Equal(doubled, Variables.playerMoneyGained);
        Assert.Equal(5000, Variables.playerMoney);
        Assert.False(_button.GameObject.ActiveSelf);
        Assert.Equal([new LogEntry(LogLevel.Information, "The ad was successfully shown.")], _scene.Logged);
    }

    [Theory]
    [InlineData(ShowResult.Failed, LogLevel.Error, "The ad failed to be shown.")]
    [InlineData(ShowResult.Skipped, LogLevel.Information, "The ad was skipped before reaching the end.")]
    public void AFailedOrSkippedVideo_LeavesTheFigureAndTheButton_SoThePlayerCanTryAgain(ShowResult outcome, LogLevel level, string message)
    {
        Variables.playerMoneyGained = 120;
        _scene.ReadyVideo();
        _scene.Game.Log.Clear();

        if (level == LogLevel.Error)
            ExpectedErrors.Expect(message);
        _button.Click();
        _scene.Video.End(outcome);

        Assert.Equal(120, Variables.playerMoneyGained);
        Assert.True(_button.GameObject.ActiveSelf);
        Assert.Equal([new LogEntry(level, message)], _scene.Logged);
        _scene.ReadyVideo();
        Assert.True(_button.Click());
        Assert.Equal(2, _scene.Video.Shown.Count);
    }

    [Fact]
    public void OnceDoubled_TheHiddenButtonCannotDoubleAgain()
    {
        Variables.playerMoneyGained = 100;
        _scene.ReadyVideo();
        _button.Click();
        _scene.Video.End(ShowResult.Finished);
        _scene.ReadyVideo();

        Assert.False(_button.Click());

        Assert.Equal(200, Variables.playerMoneyGained);
        Assert.Single(_scene.Video.Shown);
    }
}
