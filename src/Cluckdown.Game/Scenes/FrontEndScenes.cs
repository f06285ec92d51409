using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;

namespace Cluckdown.Game.Scenes;

/// <summary>The front end's scenes: the splash, the main menu and the level menu.</summary>
public static class FrontEndScenes
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(SceneNames.Splash, SplashScene.Build);
        engine.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        engine.Scenes.Register(SceneNames.LevelMenu, LevelMenuScene.Build);
    }
}
