using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Content.Menus;
using Cluckdown.Game.Content.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Platform.Levels;

namespace Cluckdown.Game.Content.Scenes;

/// <summary>
/// The level menu over the farm: the money at the top, and under it the level-progress service's level select, whose
/// back button and Esc lead back to the main menu through <see cref="LevelMenu"/>.
/// </summary>
public static class LevelMenuScene
{
    public static void Build(GameEngine engine)
    {
        var screen = MenuScreen.OverTheFarm(engine);
        var menu = screen.Canvas.GameObject.AddComponent<LevelMenu>();
        var top = TopBar.Create(screen, string.Empty);
        // The level select has its own back button and title; the top bar keeps only the money.
        top.Back.GameObject.SetActive(false);
        top.Title.GameObject.SetActive(false);
        menu.MoneyText = top.Money;

        var panel = UiPanel.Create(screen.Frame, "Levels", MenuScreen.WidePanelSize).At(MenuScreen.WidePanelAt);
        var selector = LevelSelectScreen.Build(panel.Transform);
        selector.BackPressed += menu.BackButtonPressed1;
        menu.World1Panal = selector.Worlds.Count > 0 ? selector.Worlds[0].Page : null;
        menu.World2Panal = selector.Worlds.Count > 1 ? selector.Worlds[1].Page : null;
        menu.backButton1 = selector.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "BackButton")?.GameObject;
        ClickSounds.AddToEveryButton(screen.Canvas.GameObject);
    }
}
