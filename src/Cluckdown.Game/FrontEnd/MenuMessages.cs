using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The main menu's two messages: the loading screen on the way to the level menu, and the first run's welcome.</summary>
public static class MenuMessages
{
    public static GameObject Loading(MenuScreen screen)
    {
        var cover = UiNode.Create(screen.Canvas.Transform, "loadingPanal", Vector2.Zero).Fill();
        cover.GameObject.AddComponent<Image>().Color = UiTheme.Backdrop;
        UiLabel.Create(cover.Transform, "Loading the missions…", TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleCenter)
            .GetComponent<RectTransform>()!.SizeDelta = new Vector2(600f, 60f);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>The welcome, a banner along the bottom hidden by its own button: the menu shows it on the first run and never hides it.</summary>
    public static GameObject FirstRun(MenuScreen screen)
    {
        var panel = UiPanel.Create(screen.Frame, "firstTimetext", new Vector2(860f, 124f), UiTheme.PanelRaised).At(new Vector2(390f, 580f));
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = Insets.All(14f);
        row.Spacing = 16f;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        var words = UiNode.Create(panel.Transform, "Words", Vector2.Zero).GameObject.AddComponent<VerticalLayoutGroup>();
        words.Spacing = 4f;
        words.ControlChildWidth = true;
        words.ControlChildHeight = true;
        words.Sized(640f, null);
        UiLabel.Create(words.Transform, "Welcome to the farm!", TextStyle.Body, UiTheme.Accent).Bold = true;
        UiLabel.Create(words.Transform, "You start with 10000 coins, the Farm Pistol, the Hunting Bow, the Feather Vest, 3 health packs and 3 grenades. Spend them in the shop, then press Play.", TextStyle.Small, UiTheme.Text);
        var ok = UiButton.Create(panel.Transform, "Let's go", new Vector2(160f, 52f), primary: true).Sized(160f, 52f);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        ok.Clicked += () => panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
