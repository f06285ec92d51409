using Cluckdown.Engine.Core;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Scenes;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The main menu's ads: the video service's start-up, a video a second after the menu opens, the interstitial, the
/// rewarded video's 500 and the house ad, on one object of the menu.
/// </summary>
public sealed record MenuAds(RewardedVideoAds Rewarded, InterstitialAds Interstitial, GameAd_script HouseAd, VideoAdManager_MainMenu Video)
{
    public static MenuAds Build(GameEngine engine)
    {
        var components = engine.CreateObject("Ad Components");
        components.AddComponent<VideoAdsInitialization>().Initialization_ID = AdsScene.GameId;
        var video = components.AddComponent<VideoAdManager_MainMenu>();
        var interstitial = components.AddComponent<InterstitialAds>();
        interstitial.InterstitialAsID = AdsScene.InterstitialUnitId;
        return new MenuAds(components.AddComponent<RewardedVideoAds>(), interstitial, components.AddComponent<GameAd_script>(), video);
    }
}
