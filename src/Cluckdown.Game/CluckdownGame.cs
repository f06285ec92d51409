using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Scenes;
using Cluckdown.Game.Content.Sounds;
using Cluckdown.Game.State;

namespace Cluckdown.Game;

/// <summary>Puts the game into an engine: its scenes, its resources and the save store's binding.</summary>
public static class CluckdownGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = DemoScenes.LevelOne;

    public static void Install(GameEngine engine)
    {
        SavedVariables.Bind(engine);
        GameSounds.RegisterAll(engine);
        DemoScenes.Register(engine);
        MapScene.Register(engine);
    }
}
