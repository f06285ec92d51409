/*
 * Models one interstitial whose load is requested by LoadAd and finished later by CompleteLoad,
 * which the SDK's Fill calls.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>One interstitial of <see cref="StandInInterstitialAdSdk"/>: it counts what was asked of it.</summary>
internal sealed class StandInInterstitialAd(StandInInterstitialAdSdk sdk, string adUnitId) : IInterstitialAd
{
    private bool _requested;
    private bool _loaded;

    public string AdUnitId { get; } = adUnitId;

    public int LoadCalls { get; private set; }

    public int ShowCount { get; private set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadCalls++;
        _requested = true;
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded)
            return;
        // Both flags drop, so the ad needs a new LoadAd before it can show again; CompleteLoad
        // alone would leave it unloaded.
        _loaded = _requested = false;
        ShowCount++;
    }

    internal void CompleteLoad()
    {
        if (_requested && sdk.IsInitialized && AdUnitId.Trim().Length > 0)
            _loaded = true;
    }
}
