using Cluckdown.Game.Ads;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class InterstitialAdsTests
{
    private readonly AdComponentScene _scene = new();
    private readonly InterstitialAds _ads;

    public InterstitialAdsTests()
    {
        _scene.Interstitials.Initialize("test-app");
        _ads = _scene.Add<InterstitialAds>();
        // The ad unit has to be set before the first Step, because the component makes its ad from
        // it on starting.
        _ads.InterstitialAsID = "unit-7";
    }

    private StandInInterstitialAd Ad => Assert.Single(_scene.Interstitials.Made);

    [Fact]
    public void Start_MakesTheInterstitialForItsAdUnit_AndAsksForALoad()
    {
        _scene.Step();

        Assert.Equal("unit-7", Ad.AdUnitId);
        Assert.Same(Ad, _ads.MyinterstitialAd);
        Assert.Equal(1, Ad.LoadCalls);
    }

    /// <summary>
    /// The pairs are shows and load requests. Start makes the first request; a successful show adds
    /// none, and the call that finds the ad used up adds the second without showing anything.
    /// </summary>
    [Fact]
    public void ShowingTwiceAfterOneLoad_ShowsOnce_ThenAsksForANewLoad_AndTheNextShowPlays()
    {
        _scene.Step();
        _scene.Interstitials.Fill();

        _ads.ShowInterstitialAd();
        Assert.Equal((1, 1), (Ad.ShowCount, Ad.LoadCalls));
        _ads.ShowInterstitialAd();
        Assert.Equal((1, 2), (Ad.ShowCount, Ad.LoadCalls));
        _scene.Interstitials.Fill();
        _ads.ShowInterstitialAd();

        Assert.Equal((2, 2), (Ad.ShowCount, Ad.LoadCalls));
    }

    [Fact]
    public void Showing_BeforeTheLoadHasFilled_AsksForALoadAndShowsNothing()
    {
        _scene.Step();

        _ads.ShowInterstitialAd();

        // One request comes from Start and the other from the early call to show.
        Assert.Equal((0, 2), (Ad.ShowCount, Ad.LoadCalls));
    }

    [Fact]
    public void Showing_BeforeTheComponentHasStarted_DoesNothing()
    {
        _ads.ShowInterstitialAd();

        Assert.Empty(_scene.Interstitials.Made);
        _scene.Game.AssertNoErrors();
    }
}
