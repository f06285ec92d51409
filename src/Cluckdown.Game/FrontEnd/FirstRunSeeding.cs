using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// A run's first scene, when it is not the splash or the main menu (which give a new save the first run's start themselves,
/// with their welcome), gives a store that has never had the first run's values those values before any of the scene's
/// components start: a new player sent straight into a mission has money, packs, grenades and a look that turns.
/// </summary>
public static class FirstRunSeeding
{
    public static void Install(GameEngine engine)
    {
        void OnFirstScene(string scene)
        {
            engine.Scenes.SceneLoaded -= OnFirstScene;
            if (scene is not (SceneNames.Splash or SceneNames.MainMenu))
                MainMenuManager.SeedFirstRunIfNew(engine);
        }

        engine.Scenes.SceneLoaded += OnFirstScene;
    }
}
