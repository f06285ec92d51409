using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Content.Scenery;
using Cluckdown.Game.Content.Ui;

namespace Cluckdown.Game.Content.Scenes;

/// <summary>
/// The "ads" scene: every ad component on a button over the farm, so a person or a script can reach each of their
/// branches. The ids and the house-ad link are this scene's settings.
/// </summary>
public static class AdsScene
{
    public const string Name = "ads";

    public const string GameId = "cluckdown-local-game";
    public const string AppId = "cluckdown-local-app";
    public const string InterstitialUnitId = "cluckdown-local-interstitial";
    public const string HouseAdLink = "https://example.com/cluckdown";

    private const float Column = 552f;
    private const float RowHeight = 52f;

    private static readonly Color PanelColour = new(0.07f, 0.09f, 0.13f, 0.88f);
    private static readonly Color Light = Color.FromBytes(240, 242, 246);
    private static readonly Color Muted = Color.FromBytes(170, 180, 196);
    private static readonly Color Reward = Color.FromBytes(46, 132, 82);
    private static readonly Color Plain = Color.FromBytes(62, 74, 98);
    private static readonly Color HouseGold = Color.FromBytes(242, 184, 48);
    private static readonly Color HouseInk = Color.FromBytes(44, 34, 28);
    private static readonly Color HousePaper = Color.FromBytes(250, 244, 230);
    private static readonly Color HouseNote = Color.FromBytes(140, 124, 104);

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(GameEngine engine)
    {
        FarmScenery.Build(engine);
        var canvas = Widgets.Canvas(engine, "Ads Canvas", sortOrder: 0);
        var services = engine.CreateObject("Ad Components");
        services.AddComponent<VideoAdsInitialization>().Initialization_ID = GameId;
        services.AddComponent<VideoAdManager_MainMenu>();
        var interstitial = services.AddComponent<InterstitialAds>();
        interstitial.InterstitialAsID = InterstitialUnitId;
        var rewarded = services.AddComponent<RewardedVideoAds>();
        var doubler = services.AddComponent<RewardedVideoAds2X>();

        var panel = Widgets.Box(canvas.Transform, "Panel", new Vector2(40f, 40f), new Vector2(600f, 600f), PanelColour, 14f).Transform;
        var status = services.AddComponent<AdsScenePanel>();
        status.AppId = AppId;
        status.Interstitial = interstitial;
        Widgets.Label(panel, "Title", new Vector2(24f, 18f), new Vector2(Column, 44f), "Ads", 36f, Light, TextAnchor.MiddleLeft, bold: true);
        Widgets.Label(panel, "Subtitle", new Vector2(24f, 62f), new Vector2(Column, 28f), "Every ad the game shows, one button each.", 20f, Muted, TextAnchor.MiddleLeft);
        status.MoneyText = Widgets.Label(panel, "MoneyText", new Vector2(24f, 100f), new Vector2(Column, 36f), string.Empty, 30f, Light, TextAnchor.MiddleLeft, bold: true);
        status.GainedText = Widgets.Label(panel, "GainedText", new Vector2(24f, 138f), new Vector2(Column, 30f), string.Empty, 24f, Light, TextAnchor.MiddleLeft);
        status.ReadinessText = Widgets.Label(panel, "ReadinessText", new Vector2(24f, 174f), new Vector2(Column, 26f), string.Empty, 18f, Muted, TextAnchor.MiddleLeft);

        Row(panel, "RewardedButton", 0, 220f, Column, "Watch a video for 500 money", Reward, rewarded.ShowRewardedAd);
        doubler.DoubleMoneyButton = Row(panel, "DoubleMoneyButton", 0, 284f, 360f, "Double money gained", Reward, doubler.Show2xRewardedAd).GameObject;
        Row(panel, "KillRewardButton", 372f, 284f, Column - 372f, "+50 gained", Plain, status.KillRewardPressed);
        Row(panel, "VideoButton", 0, 348f, Column, "Show a video (skippable)", Plain, VideoAdManager.showVideoAd);
        Row(panel, "InterstitialButton", 0, 412f, Column, "Show an interstitial", Plain, interstitial.ShowInterstitialAd);
        Row(panel, "ReloadButton", 0, 476f, Column, "Reload the scene (house ad again)", Plain, status.ReloadPressed);
        Widgets.Label(panel, "Footer", new Vector2(24f, 540f), new Vector2(Column, 40f), "Esc or Skip leaves a video after 5 s; a rewarded one plays to its end.", 18f, Muted, TextAnchor.MiddleLeft);

        BuildHouseAd(canvas.Transform, services.AddComponent<GameAd_script>());
    }

    private static Button Row(Transform panel, string name, float x, float y, float width, string caption, Color colour, Action clicked) =>
        Widgets.Button(panel, name, new Vector2(24f + x, y), new Vector2(width, RowHeight), caption, colour, clicked);

    private static void BuildHouseAd(Transform canvas, GameAd_script houseAd)
    {
        var panel = Widgets.Group(canvas, "HouseAdPanel", new Vector2(700f, 150f), new Vector2(520f, 400f));
        var card = Widgets.Box(panel.Transform, "Paper", Vector2.Zero, new Vector2(520f, 400f), HousePaper, 16f).Transform;
        // The panel stops the pointer like a popup, so a click on its paper never reaches the farm's screen beneath.
        card.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        Widgets.Box(card, "Band", Vector2.Zero, new Vector2(520f, 84f), HouseGold, 16f);
        // Squares off the band's lower corners, where it meets the paper.
        Widgets.Box(card, "Band foot", new Vector2(0f, 60f), new Vector2(520f, 24f), HouseGold);
        Widgets.Label(card, "Title", new Vector2(0f, 10f), new Vector2(520f, 64f), "CLUCKDOWN", 44f, HouseInk, bold: true);
        Widgets.Label(card, "Headline", new Vector2(0f, 104f), new Vector2(520f, 40f), "The farm needs you.", 30f, HouseInk, bold: true);
        Widgets.Label(card, "Copy", new Vector2(0f, 148f), new Vector2(520f, 32f), "100 missions, six guns, one very long day.", 22f, HouseInk);
        Widgets.Button(card, "HouseAdLinkButton", new Vector2(24f, 214f), new Vector2(472f, 64f), "Play the full game", Reward, houseAd.GameButtonPress);
        Widgets.Button(card, "HouseAdCloseButton", new Vector2(24f, 296f), new Vector2(472f, 52f), "Close", Plain, houseAd.closeButtonPress);
        Widgets.Label(card, "Note", new Vector2(0f, 356f), new Vector2(520f, 30f), "House ad: shown half a second after the scene starts", 16f, HouseNote);
        panel.SetActive(false);
        houseAd.adpanal = panel;
        houseAd.GameUrl = HouseAdLink;
    }
}
