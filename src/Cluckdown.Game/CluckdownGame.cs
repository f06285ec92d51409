using System.Runtime.CompilerServices;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Input;
using Cluckdown.Game.Content.Scenes;
using Cluckdown.Game.Content.Sounds;
using Cluckdown.Game.State;

namespace Cluckdown.Game;

/// <summary>Puts the game into an engine: its scenes, its resources, its input actions and the save store's binding.</summary>
public static class CluckdownGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = DemoScenes.LevelOne;

    /// <summary>
    /// Makes what the game builds once per process (the save store's field accessors, the input actions) so that a
    /// host can have it made on a worker thread beside its other start-up work; <see cref="Install"/> then finds it
    /// ready. Safe on any thread, any number of times.
    /// </summary>
    public static void Warm()
    {
        RuntimeHelpers.RunClassConstructor(typeof(SavedVariables).TypeHandle);
        _ = GameActions.All;
    }

    public static void Install(GameEngine engine)
    {
        SavedVariables.Bind(engine);
        GameActions.Install(engine);
        GameSounds.RegisterAll(engine);
        DemoScenes.Register(engine);
    }
}
