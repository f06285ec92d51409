/*
 * Holds the shared rules for interstitial SDKs: when an ad counts as loaded, what uses it up and
 * what stops it loading. A derived class supplies the SDK, a way to let load time pass, a way to
 * close a show and a count of shows. The tests reach the SDK through these members and its
 * interface, so the same assertions hold for each implementation.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>What every interstitial SDK promises the game, run once per SDK by the derived classes.</summary>
public abstract class InterstitialAdSdkContractTests
{
    private protected abstract IInterstitialAdSdk Sdk { get; }

    /// <summary>How many interstitials have been put on screen so far.</summary>
    private protected abstract int ShowsSeen { get; }

    /// <summary>Lets the time pass that a load asked for takes.</summary>
    private protected abstract void LetAdsFill();

    /// <summary>Takes the interstitial on screen away, as its close button or its end would.</summary>
    private protected abstract void CloseShow();

    [Fact]
    public void AnInterstitial_IsLoadedOnlyAfterALoadHasFilled()
    {
        Sdk.Initialize("app");
        var ad = Sdk.CreateInterstitial("unit");
        // Time passes with no load asked for, which shows that initialising and creating an ad do
        // not load it.
        LetAdsFill();
        Assert.False(ad.IsLoaded());

        ad.LoadAd(new AdRequest());
        LetAdsFill();

        Assert.True(ad.IsLoaded());
        Assert.Equal("unit", ad.AdUnitId);
    }

    /// <summary>
    /// The early request is remembered: LoadAd is not called again after Initialize, yet the ad
    /// fills.
    /// </summary>
    [Fact]
    public void ALoadAskedForBeforeTheSdkIsInitialised_FillsOnceItIs()
    {
        var ad = Sdk.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());
        LetAdsFill();
        Assert.False(ad.IsLoaded());

        Sdk.Initialize("app");
        LetAdsFill();

        Assert.True(ad.IsLoaded());
    }

    /// <summary>
    /// A blank id is ignored without an exception, and a load asked for afterwards stays unfilled.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Initialise_WithABlankAppId_LeavesTheSdkUninitialised(string appId)
    {
        Sdk.Initialize(appId);
        var ad = Sdk.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());
        LetAdsFill();

        Assert.False(Sdk.IsInitialized);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void AnInterstitialWithoutAnAdUnit_NeverLoads()
    {
        Sdk.Initialize("app");
        var ad = Sdk.CreateInterstitial(" ");
        ad.LoadAd(new AdRequest());
        LetAdsFill();

        Assert.False(ad.IsLoaded());
    }

    /// <summary>
    /// Being shown uses up the load at once, while the ad is still on screen. Neither closing it
    /// nor waiting brings it back, so the second Show leaves the count at 1 until LoadAd is called
    /// again.
    /// </summary>
    [Fact]
    public void AShownInterstitial_IsUsedUp_UntilItIsLoadedAgain()
    {
        Sdk.Initialize("app");
        var ad = Sdk.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());
        LetAdsFill();

        ad.Show();
        Assert.Equal(1, ShowsSeen);
        Assert.False(ad.IsLoaded());
        CloseShow();
        LetAdsFill();
        Assert.False(ad.IsLoaded());
        ad.Show();
        Assert.Equal(1, ShowsSeen);

        ad.LoadAd(new AdRequest());
        LetAdsFill();
        ad.Show();

        Assert.Equal(2, ShowsSeen);
    }

    [Fact]
    public void Show_BeforeALoadHasFilled_ShowsNothing()
    {
        Sdk.Initialize("app");
        var ad = Sdk.CreateInterstitial("unit");

        ad.Show();
        ad.LoadAd(new AdRequest());
        // The load has been asked for but no time has passed, so this covers an ad still loading,
        // where the Show above covers one never asked for.
        ad.Show();

        Assert.Equal(0, ShowsSeen);
    }

    /// <summary>
    /// Both ads are filled before the first is shown, so the second staying loaded proves that a
    /// show uses up its own ad and not the SDK's whole stock.
    /// </summary>
    [Fact]
    public void Interstitials_OfOneSdk_LoadAndShowOnTheirOwn()
    {
        Sdk.Initialize("app");
        var first = Sdk.CreateInterstitial("unit-a");
        var second = Sdk.CreateInterstitial("unit-b");
        first.LoadAd(new AdRequest());
        second.LoadAd(new AdRequest());
        LetAdsFill();

        first.Show();
        CloseShow();

        Assert.False(first.IsLoaded());
        Assert.True(second.IsLoaded());
    }
}
