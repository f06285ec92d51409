/*
 * Runs the inherited video-ad contract against the local ads engine, where a frame is one engine
 * step.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

public sealed class LocalVideoAdServiceContractTests : VideoAdServiceContractTests
{
    private readonly LocalAdsEngine _ads = new();

    private protected override IVideoAdService Service => _ads.Video;

    private protected override bool IsShowing => _ads.Network.IsCardShowing;

    private protected override void LetAdsFill() => _ads.LetAdsFill();

    private protected override void NextFrame() => _ads.Step();

    /// <summary>
    /// The assertion stops a test here if the network had no card to end.
    /// </summary>
    private protected override void EndShow(ShowResult outcome) => Assert.True(_ads.Network.EndCard(outcome));
}
