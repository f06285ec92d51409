using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

public sealed class StandInVideoAdServiceContractTests : VideoAdServiceContractTests
{
    private readonly StandInVideoAdService _service = new();

    private protected override IVideoAdService Service => _service;

    private protected override bool IsShowing => _service.IsShowing;

    private protected override void LetAdsFill() => _service.Fill();

    private protected override void NextFrame()
    {
    }

    private protected override void EndShow(ShowResult outcome) => _service.End(outcome);
}
