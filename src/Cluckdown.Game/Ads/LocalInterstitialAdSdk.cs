/*
 * Holds the initialisation time that its interstitials read back in IsLoaded, so they may be
 * created and loaded before Initialize succeeds.
 */
namespace Cluckdown.Game.Ads;

/// <summary>The interstitial SDK on the local network.</summary>
public sealed class LocalInterstitialAdSdk(LocalAdNetwork network) : IInterstitialAdSdk
{
    /// <summary>Unscaled time of the initialisation; loads asked for earlier fill from then on.</summary>
    internal double? InitializedAt { get; set; }

    public bool IsInitialized => InitializedAt is not null;

    public void Initialize(string appId)
    {
        // A repeat call must not move the time forward, or loaded ads would wait out the fill
        // again.
        if (IsInitialized)
            return;
        if (string.IsNullOrWhiteSpace(appId))
        {
            network.Log.Warning("The interstitial SDK needs an application id; it stays uninitialised.");
            return;
        }

        // With a load asked for at 2 s and this set at 5 s, the ad is ready at 6.5 s.
        InitializedAt = network.Now;
        network.Log.Info($"Interstitial ads initialised for application '{appId}'.");
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
            network.Log.Warning("An interstitial was made without an ad unit id; it will never load.");
        // A blank id still yields an ad, but its IsLoaded stays false.
        return new LocalInterstitialAd(this, network, adUnitId ?? string.Empty);
    }
}
