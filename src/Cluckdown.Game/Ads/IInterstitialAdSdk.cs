namespace Cluckdown.Game.Ads;

/// <summary>The interstitial-ad SDK as the game sees it: one initialisation per application, then interstitials by ad unit.</summary>
public interface IInterstitialAdSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK for the application's id. Loads asked for before this wait for it.</summary>
    void Initialize(string appId);

    /// <summary>Makes an interstitial for an ad unit; it holds no ad until one is loaded into it.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);
}
