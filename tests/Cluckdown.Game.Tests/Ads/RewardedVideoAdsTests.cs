/*
 * Tests the component that pays 500 for a rewarded video watched to the end. AddStarted adds it to
 * the scene and steps once; a test then calls ShowRewardedAd, ends the show with a chosen result,
 * and checks the wallet and the log. The wallet is static, so each test sets it before acting.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public sealed class RewardedVideoAdsTests
{
    private readonly AdComponentScene _scene = new();

    /// <summary>
    /// The last figure is what the outcome adds to a wallet of 1000: Finished leaves 1500, the
    /// other two leave 1000.
    /// </summary>
    public static TheoryData<ShowResult, LogLevel, string, int> Outcomes => new()
    {
        { ShowResult.Failed, LogLevel.Error, "The ad failed to be shown.", 0 },
        { ShowResult.Skipped, LogLevel.Information, "The ad was skipped before reaching the end.", 0 },
        { ShowResult.Finished, LogLevel.Information, "The ad was successfully shown.", 500 },
    };

    [Theory]
    [MemberData(nameof(AdComponentScene.NotReadyStates), MemberType = typeof(AdComponentScene))]
    public void ShowRewardedAd_WhileTheVideoIsNotReady_ShowsLogsAndPaysNothing(string state)
    {
        var ads = AddStarted();
        _scene.MakeNotReady(state, AdPlacements.RewardedVideo);
        Variables.playerMoney = 1000;
        // Cleared after the set-up, so Logged holds only what the call below writes.
        _scene.Game.Log.Clear();

        ads.ShowRewardedAd();

        Assert.DoesNotContain(AdPlacements.RewardedVideo, _scene.Video.Asked);
        Assert.Empty(_scene.Logged);
        Assert.Equal(1000, Variables.playerMoney);
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheVideosOutcome_IsLogged_AndOnlyAFinishedVideoPays(ShowResult outcome, LogLevel level, string message, int paid)
    {
        var ads = AddStarted();
        _scene.ReadyVideo();
        Variables.playerMoney = 1000;
        _scene.Game.Log.Clear();

        if (level == LogLevel.Error)
            ExpectedErrors.Expect(message);
        ads.ShowRewardedAd();
        Assert.Equal([AdPlacements.RewardedVideo], _scene.Video.Shown);
        _scene.Video.End(outcome);

        Assert.Equal([new LogEntry(level, message)], _scene.Logged);
        Assert.Equal(1000 + paid, Variables.playerMoney);
    }

    [Fact]
    public void AResultOutsideTheThreeKnown_DoesNothing()
    {
        var ads = AddStarted();
        Variables.playerMoney = 1000;
        _scene.Game.Log.Clear();

        // A cast lets an int with no named member through, so the handler must cope with a value
        // that none of its cases covers.
        ads.HandleShowResult((ShowResult)7);

        Assert.Empty(_scene.Logged);
        Assert.Equal(1000, Variables.playerMoney);
    }

    [Fact]
    public void TwoVideosWatchedToTheEnd_AddAThousandInAll()
    {
        var ads = AddStarted();
        Variables.playerMoney = 0;

        for (var i = 0; i < 2; i++)
        {
            // Each show uses the placement up, so it has to be readied again for the second round.
            _scene.ReadyVideo();
            ads.ShowRewardedAd();
            _scene.Video.End(ShowResult.Finished);
        }

        Assert.Equal(1000, Variables.playerMoney);
        // The pay of 2 x 500 goes straight to the wallet and must not count as mission earnings.
        Assert.Equal(0, Variables.playerMoneyGained);
    }

    private RewardedVideoAds AddStarted()
    {
        var ads = _scene.Add<RewardedVideoAds>();
        _scene.Step();
        return ads;
    }
}
