using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

public sealed class StandInInterstitialAdSdkContractTests : InterstitialAdSdkContractTests
{
    private readonly StandInInterstitialAdSdk _sdk = new();

    private protected override IInterstitialAdSdk Sdk => _sdk;

    private protected override int ShowsSeen => _sdk.Made.Sum(ad => ad.ShowCount);

    private protected override void LetAdsFill() => _sdk.Fill();

    private protected override void CloseShow()
    {
    }
}
