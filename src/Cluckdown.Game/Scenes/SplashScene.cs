using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Scenes;

/// <summary>The first scene: the game's name and a line under it fade in and out on a dark screen, then the main menu opens.</summary>
public static class SplashScene
{
    public const float FadingTime = 2f;

    public static void Build(GameEngine engine)
    {
        // A camera of its own, so the renderer has a view to clear; the canvas covers it all. It sees no farther than a metre:
        // behind the splash the farm is made ready for the menu (WarmUp), and need not be drawn.
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = UiTheme.Backdrop;
        camera.FarClip = 1f;
        engine.CreateObject("Warm Up").AddComponent<WarmUp>();
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<TimeScaleRestore>();
        var backdrop = UiNode.Create(canvas.Transform, "Backdrop", Vector2.Zero).Fill().GameObject.AddComponent<Image>();
        backdrop.Color = UiTheme.Backdrop;

        var title = UiLabel.Create(canvas.Transform, "Cluckdown", TextStyle.Title, UiTheme.Accent, TextAnchor.MiddleCenter);
        title.FontSize = 96f;
        title.WordWrap = false;
        var titleRect = title.GetComponent<RectTransform>()!;
        titleRect.SizeDelta = new Vector2(900f, 120f);
        titleRect.AnchoredPosition = new Vector2(0f, -40f);

        var line = UiLabel.Create(canvas.Transform, "The farm is waiting. So are the chickens.", TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleCenter);
        line.Bold = false;
        line.WordWrap = false;
        var lineRect = line.GetComponent<RectTransform>()!;
        lineRect.SizeDelta = new Vector2(900f, 50f);
        lineRect.AnchoredPosition = new Vector2(0f, 50f);

        // The video service needs a moment to fill after it starts; started here, it has a video ready when the main
        // menu makes its one attempt a second after it opens (started there, that attempt would always find none).
        engine.CreateObject("Ad Components").AddComponent<VideoAdsInitialization>().Initialization_ID = AdsScene.GameId;

        var splash = canvas.GameObject.AddComponent<SplashScreen>();
        splash.splashText = title;
        splash.splashText1 = line;
        splash.fadingTime = FadingTime;
    }
}
