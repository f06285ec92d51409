/*
 * Runs the inherited interstitial contract against the local ads engine, answering its hooks from
 * the engine's network.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

public sealed class LocalInterstitialAdSdkContractTests : InterstitialAdSdkContractTests
{
    private readonly LocalAdsEngine _ads = new();

    private protected override IInterstitialAdSdk Sdk => _ads.Interstitials;

    /// <summary>
    /// Shows closed as skipped plus the one still on screen; CloseShow ends with Skipped, so a
    /// closed show keeps counting.
    /// </summary>
    private protected override int ShowsSeen => _ads.Network.Tally.Count(AdPlacements.Interstitial, ShowResult.Skipped) + (_ads.Network.IsCardShowing ? 1 : 0);

    private protected override void LetAdsFill() => _ads.LetAdsFill();

    private protected override void CloseShow() => Assert.True(_ads.Network.EndCard(ShowResult.Skipped));
}
