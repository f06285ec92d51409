using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// A menu screen's canvas: a shade over the 3D backdrop that covers the whole window, and a 1280x720 frame kept in the
/// window's middle that everything else is placed in, so a wide or tall window gets more backdrop, never a cut menu.
/// </summary>
public sealed record MenuScreen(Canvas Canvas, Transform Frame, IconSet Icons)
{
    public const float TopBarHeight = 72f;

    /// <summary>Where panels beside the menu's own buttons go, right of them and under the top bar.</summary>
    public static readonly Vector2 SidePanelAt = new(390f, TopBarHeight);

    public static readonly Vector2 SidePanelSize = new(860f, 636f);

    /// <summary>Where full-width panels go, under the top bar.</summary>
    public static readonly Vector2 WidePanelAt = new(30f, TopBarHeight);

    public static readonly Vector2 WidePanelSize = new(1220f, 636f);

    public GameEngine Engine => Canvas.Engine;

    /// <summary>A menu screen over the farm, with the music that plays on across the menus, restarting game time if a mission froze it.</summary>
    public static MenuScreen OverTheFarm(GameEngine engine)
    {
        MenuBackdrop.Build(engine);
        MenuMusic.Build(engine);
        var screen = Create(engine);
        screen.Canvas.GameObject.AddComponent<TimeScaleRestore>();
        return screen;
    }

    public static MenuScreen Create(GameEngine engine, float shade = 0.35f)
    {
        var icons = engine.Services.Find<IconSet>() ?? new IconSet();
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
        var backdrop = UiNode.Create(canvas.Transform, "Shade", Vector2.Zero).Fill().GameObject.AddComponent<Image>();
        backdrop.Color = UiTheme.Backdrop with { A = shade };
        backdrop.RaycastTarget = false;
        var frame = UiNode.Create(canvas.Transform, "Frame", new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        return new MenuScreen(canvas, frame.Transform, icons);
    }

    /// <summary>A panel beside the menu's buttons, hidden until its button shows it.</summary>
    public Image SidePanel(string name) => Panel(name, SidePanelAt, SidePanelSize);

    /// <summary>A panel across the whole frame, hidden until its button shows it.</summary>
    public Image WidePanel(string name) => Panel(name, WidePanelAt, WidePanelSize);

    private Image Panel(string name, Vector2 at, Vector2 size)
    {
        var panel = UiPanel.Create(Frame, name, size).At(at);
        panel.GameObject.SetActive(false);
        return panel;
    }
}
