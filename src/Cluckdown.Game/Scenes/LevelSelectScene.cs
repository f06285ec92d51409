using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Scenes;

/// <summary>The "levels" scene: the level-select screen on its own, for trying it; back goes to the main menu.</summary>
public static class LevelSelectScene
{
    public const string Name = "levels";

    public static void Build(GameEngine engine)
    {
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
        var backdrop = UiNode.Create(canvas.Transform, "Backdrop", Vector2.Zero).Fill().GameObject.AddComponent<Image>();
        backdrop.Color = UiTheme.Backdrop;
        var selector = LevelSelectScreen.Build(canvas.Transform);
        var levels = engine.Services.Get<ILevelProgress>();
        selector.BackPressed += () => levels.LoadLevel(LevelConfiguration.MainMenu);
    }
}
