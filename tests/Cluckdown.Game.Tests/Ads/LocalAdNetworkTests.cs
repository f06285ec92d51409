/*
 * Tests the local ad network behind both ad services: fill times, its modes and the tally of ended
 * shows. LocalAdsEngine registers the network and moves time on, and EndCard closes a card with a
 * chosen outcome so that a test need not wait for it to run out. Time checks sit just before and
 * just after FillSeconds, which keeps them valid if that constant changes.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void Placements_FillAMomentAfterInitialising_NotAtOnce()
    {
        var ads = new LocalAdsEngine();

        ads.Video.Initialize("game");
        ads.StepSeconds(LocalAdNetwork.FillSeconds - 0.1);
        Assert.False(ads.Video.IsReady());
        ads.StepSeconds(0.2);

        Assert.True(ads.Video.IsReady());
    }

    [Fact]
    public void APlacementShown_FillsAgainAMomentAfterItsCardCloses()
    {
        var ads = new LocalAdsEngine();
        var video = ads.ReadyVideo();

        video.Show(AdPlacements.RewardedVideo);
        // These 3 seconds set the closing apart from the showing. A refill timed from the show
        // would be ready by the check below, so finding it not ready proves that the wait starts
        // when the card closes.
        ads.StepSeconds(3);
        Assert.True(ads.Network.EndCard(ShowResult.Finished));
        ads.StepSeconds(LocalAdNetwork.FillSeconds - 0.1);
        Assert.False(video.IsReady(AdPlacements.RewardedVideo));
        ads.StepSeconds(0.2);

        Assert.True(video.IsReady(AdPlacements.RewardedVideo));
    }

    [Fact]
    public void AskingAgainForALoadUnderWay_DoesNotPutItOff()
    {
        var ads = new LocalAdsEngine();
        ads.Interstitials.Initialize("app");
        var ad = ads.Interstitials.CreateInterstitial("unit");

        ad.LoadAd(new AdRequest());
        ads.StepSeconds(1);
        ad.LoadAd(new AdRequest());
        // This ends 0.05 seconds past the fill time of the first request. Had the second request
        // restarted the wait, 0.95 seconds would still be left.
        ads.StepSeconds(LocalAdNetwork.FillSeconds - 1 + 0.05);

        Assert.True(ad.IsLoaded());
    }

    /// <summary>
    /// Initialising still succeeds in this mode, so callers see a working service that simply never
    /// has an ad.
    /// </summary>
    [Fact]
    public void InModeOff_NothingEverBecomesReady()
    {
        var ads = new LocalAdsEngine(AdMode.Off);
        ads.Video.Initialize("game");
        ads.Interstitials.Initialize("app");
        var ad = ads.Interstitials.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());

        ads.StepSeconds(60);

        Assert.True(ads.Video.IsInitialized);
        Assert.All(AdPlacements.VideoPlacements, p => Assert.False(ads.Video.IsReady(p)));
        Assert.False(ad.IsLoaded());
    }

    /// <summary>
    /// The failure arrives through the callback one frame after Show and not inside it, so callers
    /// must not expect a result when Show returns. With no card up, EndCard returns false and the
    /// keyboard is never captured.
    /// </summary>
    [Theory]
    [InlineData(AdPlacements.Video)]
    [InlineData(AdPlacements.RewardedVideo)]
    public void InModeFail_AVideoIsReady_ButItsShowReportsFailedOnTheNextFrame_WithoutACard(string placement)
    {
        var ads = new LocalAdsEngine(AdMode.Fail);
        var video = ads.ReadyVideo();
        var results = new List<ShowResult>();
        Assert.True(video.IsReady(placement));

        video.Show(placement, new ShowOptions { ResultCallback = results.Add });
        Assert.Empty(results);
        Assert.False(ads.Network.IsCardShowing);
        Assert.False(ads.Network.EndCard(ShowResult.Finished));
        ads.Step();

        Assert.Equal([ShowResult.Failed], results);
        Assert.Equal(1, ads.Network.Tally.Count(placement, ShowResult.Failed));
        Assert.False(ads.Engine.Input.KeyboardCaptured);
    }

    /// <summary>
    /// A failed show costs the ad just as a successful one does, so a new load is needed before
    /// another try.
    /// </summary>
    [Fact]
    public void InModeFail_AnInterstitialLoads_ButItsShowFailsAndUsesItUp()
    {
        var ads = new LocalAdsEngine(AdMode.Fail);
        ads.Interstitials.Initialize("app");
        var ad = ads.Interstitials.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());
        ads.LetAdsFill();
        Assert.True(ad.IsLoaded());

        ad.Show();
        ads.Step();

        Assert.False(ads.Network.IsCardShowing);
        Assert.False(ad.IsLoaded());
        Assert.Equal(1, ads.Network.Tally.Count(AdPlacements.Interstitial, ShowResult.Failed));
    }

    [Fact]
    public void TheTally_CountsEveryEndedShowByPlacementAndOutcome()
    {
        var ads = new LocalAdsEngine();
        var video = ads.ReadyVideo();
        foreach (var (placement, outcome) in new[]
        {
            (AdPlacements.RewardedVideo, ShowResult.Finished),
            (AdPlacements.RewardedVideo, ShowResult.Finished),
            (AdPlacements.RewardedVideo, ShowResult.Skipped),
            (AdPlacements.Video, ShowResult.Failed),
        })
        {
            // Each show uses up its placement, so it has to refill before the same one can be
            // shown again.
            ads.LetAdsFill();
            video.Show(placement);
            Assert.True(ads.Network.EndCard(outcome));
        }

        var snapshot = ads.Network.Tally.Snapshot();

        // Placements and outcomes appear in the snapshot only once they have been counted: the
        // interstitial is missing here, and the video has no entry for Finished or Skipped.
        Assert.Equal([AdPlacements.RewardedVideo, AdPlacements.Video], snapshot.Keys);
        Assert.Equal(new Dictionary<string, int> { ["Finished"] = 2, ["Skipped"] = 1 }, snapshot[AdPlacements.RewardedVideo]);
        Assert.Equal(new Dictionary<string, int> { ["Failed"] = 1 }, snapshot[AdPlacements.Video]);
    }

    /// <summary>
    /// The placements are filled but nothing is shown, so the refused call must also leave the
    /// tally empty.
    /// </summary>
    [Fact]
    public void EndCard_WithNoCardOnScreen_DoesNothing()
    {
        var ads = new LocalAdsEngine();
        ads.ReadyVideo();

        Assert.False(ads.Network.EndCard(ShowResult.Finished));
        Assert.Empty(ads.Network.Tally.Snapshot());
    }
}
