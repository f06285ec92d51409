/*
 * Registers a scene that sets ad components beside a panel of buttons and a hidden house-ad card.
 * Build runs when the scene is built: it lays out the farm, puts the ad components on one object,
 * then creates the interface and wires clicks straight to the components' methods. AdsScenePanel
 * is given the labels and the interstitial, and GameAd_script the card and its link. Components
 * have to exist before the buttons, because the click handlers are bound to those instances.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Content.Scenery;
using Cluckdown.Game.Content.UI;

namespace Cluckdown.Game.Content.Scenes;

/// <summary>
/// The "ads" scene: every ad component on a button over the farm, so a person or a script can reach each of their
/// branches. The ids and the house-ad link are this scene's settings. Objects a script clicks have names without spaces.
/// </summary>
public static class AdsScene
{
    public const string Name = "ads";

    public const string GameId = "cluckdown-local-game";
    public const string AppId = "cluckdown-local-app";
    public const string InterstitialUnitId = "cluckdown-local-interstitial";
    public const string HouseAdLink = "https://example.com/cluckdown";

    private const float ButtonHeight = 52f;

    private static readonly Vector2 HouseAdSize = new(520f, 400f);
    private static readonly Color HouseGold = Color.FromBytes(242, 184, 48);
    private static readonly Color HouseInk = Color.FromBytes(44, 34, 28);
    private static readonly Color HousePaper = Color.FromBytes(250, 244, 230);
    private static readonly Color HouseNote = Color.FromBytes(140, 124, 104);

    /// <summary>
    /// Only stores Build under Name; nothing is created until the scene is built.
    /// </summary>
    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(GameEngine engine)
    {
        // The farm brings the main camera, so none is made here. Its map seed is drawn from the
        // engine's random source, so the same engine seed gives the same farm behind the panel.
        FarmScenery.Build(engine);
        var components = engine.CreateObject("Ad Components");
        components.AddComponent<VideoAdsInitialization>().Initialization_ID = GameId;
        components.AddComponent<VideoAdManager_MainMenu>();
        var interstitial = components.AddComponent<InterstitialAds>();
        interstitial.InterstitialAsID = InterstitialUnitId;
        var rewarded = components.AddComponent<RewardedVideoAds>();
        var doubler = components.AddComponent<RewardedVideoAds2X>();
        var status = components.AddComponent<AdsScenePanel>();
        status.AppId = AppId;
        status.Interstitial = interstitial;

        var canvas = engine.CreateObject("Ads Canvas").AddComponent<Canvas>();
        // The panel spans x from 40 to 640 and the house ad starts at 700, so the two never
        // overlap and the buttons stay reachable while the card is up.
        var panel = UiPanel.Create(canvas.Transform, "Panel", new Vector2(600f, 560f)).At(new Vector2(40f, 40f));
        panel.Column();
        var inside = panel.Transform;
        UiLabel.Create(inside, "Ads", TextStyle.Heading);
        UiLabel.Create(inside, "Every ad the game shows, one button each.", TextStyle.Small);
        // These three labels start empty and are handed to the status component, which needs the
        // references to write to them.
        status.MoneyText = Named(UiLabel.Create(inside, string.Empty, TextStyle.Heading), "MoneyText");
        status.GainedText = Named(UiLabel.Create(inside, string.Empty), "GainedText");
        status.ReadinessText = Named(UiLabel.Create(inside, string.Empty, TextStyle.Small), "ReadinessText");

        AddButton(inside, "RewardedButton", "Watch a video for 500 money", rewarded.ShowRewardedAd, primary: true);
        var row = UiPanel.Row(inside, "DoubleRow", ButtonHeight).Transform;
        // The doubler needs its own button's object as well as the click, so the object is taken
        // from the end of the chain. The weights 2 and 1 share the row's width between the two
        // buttons.
        doubler.DoubleMoneyButton = AddButton(row, "DoubleMoneyButton", "Double money gained", doubler.Show2xRewardedAd, primary: true).Flexible(2f).GameObject;
        AddButton(row, "KillRewardButton", "+50 gained", status.KillRewardPressed).Flexible(1f);
        AddButton(inside, "VideoButton", "Show a video (skippable)", VideoAdManager.showVideoAd);
        AddButton(inside, "InterstitialButton", "Show an interstitial", interstitial.ShowInterstitialAd);
        AddButton(inside, "ReloadButton", "Reload the scene (house ad again)", status.ReloadPressed);
        UiLabel.Create(inside, "Esc or Skip leaves a video after 5 s; a rewarded one plays to its end.", TextStyle.Small);

        BuildHouseAd(canvas.Transform, components.AddComponent<GameAd_script>());
    }

    /// <summary>
    /// Gives the button a fixed height but no width of its own (0, then null), leaving that to the
    /// column or row it sits in. Returns the button so a caller can go on to set its share of a
    /// row.
    /// </summary>
    private static Button AddButton(Transform parent, string name, string caption, Action clicked, bool primary = false)
    {
        var button = UiButton.Create(parent, caption, new Vector2(0f, ButtonHeight), primary).Sized(null, ButtonHeight);
        // Create is given the caption, so the object's name is set separately; the visible text
        // can change without breaking a script that finds the button by name.
        button.GameObject.Name = name;
        button.Clicked += clicked;
        return button;
    }

    /// <summary>
    /// Names the label's object and turns wrapping off, so a long value stays on one line and
    /// doesn't push the column's other rows down.
    /// </summary>
    private static Text Named(Text text, string name)
    {
        text.GameObject.Name = name;
        text.WordWrap = false;
        return text;
    }

    /// <summary>The house ad, an ad for the game in the game's own paper colours; the pointer stops at it, as at a popup.</summary>
    private static void BuildHouseAd(Transform canvas, GameAd_script houseAd)
    {
        // Children are placed by hand from the card's top-left corner, so changing one height
        // means shifting what lies below it. The buttons are 472 wide at x = 24, leaving 24 on
        // either side of the 520 card; the note ends at 356 + 30 = 386, inside the 400 height.
        var panel = UiPanel.Create(canvas, "HouseAdPanel", HouseAdSize, HousePaper).At(new Vector2(700f, 150f));
        var card = panel.Transform;
        var band = UiPanel.Create(card, "Band", new Vector2(HouseAdSize.X, 84f), HouseGold).At(Vector2.Zero);
        // Squares off the band's lower corners, where it meets the paper.
        UiNode.Create(card, "Band foot", new Vector2(HouseAdSize.X, 24f)).At(new Vector2(0f, 60f)).GameObject.AddComponent<Image>().Color = HouseGold;
        // Lets the pointer pass through the band to the panel beneath it.
        band.RaycastTarget = false;
        Line(card, "Title", 10f, 64f, "CLUCKDOWN", 44f, bold: true, HouseInk);
        Line(card, "Headline", 104f, 40f, "The farm needs you.", 30f, bold: true, HouseInk);
        Line(card, "Copy", 148f, 32f, "100 missions, six guns, one very long day.", 22f, bold: false, HouseInk);
        var link = UiButton.Create(card, "Play the full game", new Vector2(472f, 64f), primary: true).At(new Vector2(24f, 214f));
        link.GameObject.Name = "HouseAdLinkButton";
        link.Clicked += houseAd.GameButtonPress;
        var close = UiButton.Create(card, "Close", new Vector2(472f, ButtonHeight)).At(new Vector2(24f, 296f));
        close.GameObject.Name = "HouseAdCloseButton";
        close.Clicked += houseAd.closeButtonPress;
        Line(card, "Note", 356f, 30f, "House ad: shown half a second after the scene starts", 16f, bold: false, HouseNote);
        // Hidden once complete, then handed to the script through adpanal, which is how it reaches
        // the card to show it. Leaving out that assignment would leave the script without a card.
        panel.GameObject.SetActive(false);
        houseAd.adpanal = panel.GameObject;
        houseAd.GameUrl = HouseAdLink;
    }

    /// <summary>
    /// Adds one text line as wide as the card, with y measured down from its top. The title, at 10
    /// and 64 high, ends at 74 and so stays within the band.
    /// </summary>
    private static void Line(Transform card, string name, float y, float height, string value, float size, bool bold, Color color)
    {
        var text = UiNode.Create(card, name, new Vector2(HouseAdSize.X, height)).At(new Vector2(0f, y)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
    }
}
