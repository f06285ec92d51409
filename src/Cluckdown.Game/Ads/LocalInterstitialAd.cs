using Cluckdown.Game.Ads.Card;

namespace Cluckdown.Game.Ads;

/// <summary>
/// An interstitial on the local network. A load fills a moment after it is asked for, or after the SDK is
/// initialised if that comes later (a screen may ask before the menu that initialises the SDK has started).
/// </summary>
internal sealed class LocalInterstitialAd(LocalInterstitialAdSdk sdk, LocalAdNetwork network, string adUnitId) : IInterstitialAd
{
    private readonly bool _hasAdUnit = !string.IsNullOrWhiteSpace(adUnitId);
    private double? _requestedAt;

    public string AdUnitId { get; } = adUnitId;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _requestedAt ??= network.Now;
    }

    public bool IsLoaded() =>
        _requestedAt is { } requestedAt && sdk.InitializedAt is { } initializedAt && network.Fills && _hasAdUnit
        && network.Now >= Math.Max(requestedAt, initializedAt) + LocalAdNetwork.FillSeconds;

    public void Show()
    {
        if (!IsLoaded())
        {
            network.Log.Warning($"Interstitial '{AdUnitId}' is not loaded; nothing is shown.");
            return;
        }

        if (network.IsBusy)
        {
            network.Log.Warning($"Interstitial '{AdUnitId}' waits: another ad is showing.");
            return;
        }

        // Used up as it shows: the next show needs a new load.
        _requestedAt = null;
        network.Play(AdPlacements.Interstitial, AdCardKind.Interstitial, static _ => { });
    }
}
