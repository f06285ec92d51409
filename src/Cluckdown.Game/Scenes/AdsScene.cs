/*
 * Registers a scene whose build puts the ad components on one object and then a column of buttons
 * that call them. AdsScenePanel, on that same object, is given the labels made here and rewrites
 * them each frame when the money or the readiness changes. Components come before buttons, because
 * a button needs its handler when it is made. The ids are shared beyond this scene: the splash
 * uses GameId, and the main menu uses AppId and HouseAdLink.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Ui;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Scenes;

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

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(GameEngine engine)
    {
        FarmScenery.Build(engine);
        var components = engine.CreateObject("Ad Components");
        components.AddComponent<VideoAdsInitialization>().Initialization_ID = GameId;
        components.AddComponent<VideoAdManager_MainMenu>();
        var interstitial = components.AddComponent<InterstitialAds>();
        interstitial.InterstitialAsID = InterstitialUnitId;
        var rewarded = components.AddComponent<RewardedVideoAds>();
        var doubler = components.AddComponent<RewardedVideoAds2X>();
        var status = components.AddComponent<AdsScenePanel>();
        // The panel reads AppId once, in its Start, to initialise the interstitial SDK, so it has
        // to be set during the build.
        status.AppId = AppId;
        status.Interstitial = interstitial;

        var canvas = engine.CreateObject("Ads Canvas").AddComponent<Canvas>();
        var panel = UiPanel.Create(canvas.Transform, "Panel", new Vector2(600f, 560f)).At(new Vector2(40f, 40f));
        panel.Column();
        var inside = panel.Transform;
        UiLabel.Create(inside, "Ads", TextStyle.Heading);
        UiLabel.Create(inside, "Every ad the game shows, one button each.", TextStyle.Small);
        // The three labels start empty and fill on the panel's first update, since its remembered
        // figures begin at int.MinValue and its remembered readiness at null, which differ from
        // real values.
        status.MoneyText = Named(UiLabel.Create(inside, string.Empty, TextStyle.Heading), "MoneyText");
        status.GainedText = Named(UiLabel.Create(inside, string.Empty), "GainedText");
        status.ReadinessText = Named(UiLabel.Create(inside, string.Empty, TextStyle.Small), "ReadinessText");

        AddButton(inside, "RewardedButton", "Watch a video for 500 money", rewarded.ShowRewardedAd, primary: true);
        var row = UiPanel.Row(inside, "DoubleRow", ButtonHeight).Transform;
        // The doubler and its button need each other: the button takes the doubler's method, then
        // the doubler is handed the button's object. Weights 2 and 1 share the row's width.
        doubler.DoubleMoneyButton = AddButton(row, "DoubleMoneyButton", "Double money gained", doubler.Show2xRewardedAd, primary: true).Flexible(2f).GameObject;
        AddButton(row, "KillRewardButton", "+50 gained", status.KillRewardPressed).Flexible(1f);
        // Called through the type, so the manager component added above needs no variable.
        AddButton(inside, "VideoButton", "Show a video (skippable)", VideoAdManager.showVideoAd);
        AddButton(inside, "InterstitialButton", "Show an interstitial", interstitial.ShowInterstitialAd);
        AddButton(inside, "ReloadButton", "Reload the scene (house ad again)", status.ReloadPressed);
        UiLabel.Create(inside, "Esc or Skip leaves a video after 5 s; a rewarded one plays to its end.", TextStyle.Small);

        HouseAdLayout.Build(canvas.Transform, components.AddComponent<GameAd_script>(), HouseAdLink, new Vector2(700f, 150f));
    }

    /// <summary>
    /// Width 0 leaves the width to the column or row around the button. The name is set apart from
    /// the caption, because captions contain spaces and scripts find buttons by name.
    /// </summary>
    private static Button AddButton(Transform parent, string name, string caption, Action clicked, bool primary = false)
    {
        var button = UiButton.Create(parent, caption, new Vector2(0f, ButtonHeight), primary).Sized(null, ButtonHeight);
        button.GameObject.Name = name;
        button.Clicked += clicked;
        return button;
    }

    private static Text Named(Text text, string name)
    {
        text.GameObject.Name = name;
        text.WordWrap = false;
        return text;
    }
}
