using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>A "Main menu" button in the top-right corner, and Esc doing the same, for the screens off the main menu's path.</summary>
public static class BackToMainMenu
{
    public static void Build(GameEngine engine)
    {
        var canvas = engine.CreateObject("Way back").AddComponent<Canvas>();
        var icons = engine.Services.Find<IconSet>() ?? new IconSet();
        var button = UiIconButton.Create(canvas.Transform, icons.Get(Icon.BackArrow), new Vector2(200f, 52f), "Main menu");
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-16f, 16f);
        void Leave() => engine.Scenes.LoadScene(SceneNames.MainMenu);
        button.Clicked += Leave;
        canvas.GameObject.AddComponent<BackKey>().When(() => true, Leave);
    }
}
