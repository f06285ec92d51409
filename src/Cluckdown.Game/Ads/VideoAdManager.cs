using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Game.Ads;

/// <summary>
/// Shows the "video" placement from anywhere: the mission's won and lost flows and the level fade call
/// <see cref="showVideoAd"/> without holding an ad component. A class-level operation has no object to find the engine
/// through, so the game binds it once to the engine it installs itself into, as it binds the save store; the service
/// itself stays the engine's, looked up at each call.
/// </summary>
public sealed class VideoAdManager : Component
{
    public const string ShowingMessage = "Showing a video ad.";

    private static GameEngine? _engine;

    /// <summary>Declared with the class, as the scenes carry it; no operation reads or writes it.</summary>
    public bool hasShownAdOneTime;

    /// <summary>Points <see cref="showVideoAd"/> at the running engine's video-ad service.</summary>
    public static void Bind(GameEngine engine) => _engine = engine;

    public static void showVideoAd()
    {
        if (_engine?.Services.Find<IVideoAdService>() is not { } service)
        {
            _engine?.Log.Warning("No video-ad service is registered; no video is shown.");
            return;
        }

        ShowIfReady(service, _engine.Log);
    }

    /// <summary>Shows "video" without a callback when the default placement is ready; otherwise nothing happens and nothing is logged.</summary>
    internal static void ShowIfReady(IVideoAdService service, Log log)
    {
        if (!service.IsReady())
            return;
        service.Show(AdPlacements.Video);
        log.Info(ShowingMessage);
    }
}
