using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>An interstitial SDK whose loads complete when the test says so (<see cref="Fill"/>); it keeps every interstitial it made.</summary>
internal sealed class StandInInterstitialAdSdk : IInterstitialAdSdk
{
    public bool IsInitialized { get; private set; }

    public string? AppId { get; private set; }

    public List<StandInInterstitialAd> Made { get; } = [];

    public void Initialize(string appId)
    {
        if (IsInitialized || string.IsNullOrWhiteSpace(appId))
            return;
        IsInitialized = true;
        AppId = appId;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new StandInInterstitialAd(this, adUnitId);
        Made.Add(ad);
        return ad;
    }

    /// <summary>Completes every load asked for so far, for an initialised SDK.</summary>
    public void Fill()
    {
        foreach (var ad in Made)
            ad.CompleteLoad();
    }
}
