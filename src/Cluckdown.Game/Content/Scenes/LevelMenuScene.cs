using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Menus;
using Cluckdown.Game.FrontEnd;

namespace Cluckdown.Game.Content.Scenes;

/// <summary>The level menu over the farm: the money and the back button at the top, the worlds' mission lists below.</summary>
public static class LevelMenuScene
{
    public static void Build(GameEngine engine)
    {
        var screen = MenuScreen.OverTheFarm(engine);
        var menu = screen.Canvas.GameObject.AddComponent<LevelMenu>();
        var top = TopBar.Create(screen, "Choose a mission");
        menu.MoneyText = top.Money;
        menu.backButton1 = top.Back.GameObject;
        top.Back.Clicked += menu.BackButtonPressed1;
        screen.Canvas.GameObject.AddComponent<BackKey>().When(() => true, menu.BackButtonPressed1);
        ClickSounds.AddToEveryButton(screen.Canvas.GameObject);
    }
}
