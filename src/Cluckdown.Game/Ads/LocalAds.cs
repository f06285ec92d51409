using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Ads;

/// <summary>Registers the local ad network and both ad services with an engine, for its components to find.</summary>
public static class LocalAds
{
    public static LocalAdNetwork Register(GameEngine engine, AdMode mode)
    {
        var network = new LocalAdNetwork(engine, mode);
        engine.Services.Add(network);
        engine.Services.Add<IVideoAdService>(new LocalVideoAdService(network));
        engine.Services.Add<IInterstitialAdSdk>(new LocalInterstitialAdSdk(network));
        return network;
    }
}
