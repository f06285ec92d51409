using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Scenes;
using Cluckdown.Game.Content.Sounds;
using Cluckdown.Game.Content.UI;
using Cluckdown.Game.Platform.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game;

/// <summary>Puts the game into an engine: its scenes, its resources, its services and the save store's binding.</summary>
public static class CluckdownGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = DemoScenes.LevelOne;

    public static void Install(GameEngine engine)
    {
        SavedVariables.Bind(engine);
        GameSounds.RegisterAll(engine);
        engine.Services.Add(new IconSet());
        engine.Services.Add<ILevelProgress>(new LevelProgress(engine));
        DemoScenes.Register(engine);
    }
}
