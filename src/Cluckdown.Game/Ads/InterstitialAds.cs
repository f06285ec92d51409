using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Ads;

/// <summary>
/// Loads a full-screen interstitial at start and shows it when its control is used. A shown interstitial is used up:
/// the next use finds it not loaded and asks for a new load, and the use after that can show it.
/// </summary>
public sealed class InterstitialAds : Component
{
    public string InterstitialAsID = string.Empty;

    public IInterstitialAd? MyinterstitialAd;

    protected override void Start()
    {
        MyinterstitialAd = GetService<IInterstitialAdSdk>().CreateInterstitial(InterstitialAsID);
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd() => MyinterstitialAd?.LoadAd(new AdRequest());

    public void ShowInterstitialAd()
    {
        // A press in the scene's first frame can come before the start step has made the interstitial.
        if (MyinterstitialAd is null)
            return;
        if (MyinterstitialAd.IsLoaded())
            MyinterstitialAd.Show();
        else
            LoadInterstitialAd();
    }
}
