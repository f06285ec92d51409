using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The level menu over the farm: the level-progress service's level select across the screen, with the money at the
/// end of its header, and its back button and Esc leading back to the main menu through <see cref="LevelMenu"/>.
/// </summary>
public static class LevelMenuScene
{
    public static void Build(GameEngine engine)
    {
        var screen = MenuScreen.OverTheFarm(engine);
        var menu = screen.Canvas.GameObject.AddComponent<LevelMenu>();
        var panel = UiPanel.Create(screen.Frame, "Levels", Vector2.Zero).GetComponent<RectTransform>()!.Fill();
        var selector = LevelSelectScreen.Build(panel.Transform);
        selector.BackPressed += menu.BackButtonPressed1;
        menu.MoneyText = AddMoney(selector, screen.Icons);
        menu.World1Panal = selector.Worlds.Count > 0 ? selector.Worlds[0].Page : null;
        menu.World2Panal = selector.Worlds.Count > 1 ? selector.Worlds[1].Page : null;
        menu.backButton1 = selector.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "BackButton")?.GameObject;
        ClickSounds.AddToEveryButton(screen.Canvas.GameObject);
    }

    // The header's title steps down a size to make room for the money beside the stars.
    private static Text? AddMoney(LevelSelector selector, IconSet icons)
    {
        if (selector.Transform.Find("Header") is not { } header)
            return null;
        if (header.GameObject.GetComponentsInChildren<Text>().FirstOrDefault() is { } title)
            title.FontSize = UiTheme.HeadingSize + 8f;
        UiNode.Create(header, "MoneyGap", Vector2.Zero).Sized(20f, null);
        UiNode.Create(header, "Coin", new Vector2(34f, 34f)).Sized(34f, 34f).Picture(icons.Get(Icon.Coin));
        var money = UiLabel.Create(header, "0", TextStyle.Heading, UiTheme.Gold, TextAnchor.MiddleRight);
        money.GameObject.Name = "MoneyText";
        money.WordWrap = false;
        money.Sized(110f, null);
        return money;
    }
}
