using System.Runtime.CompilerServices;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Player;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.State;
using Cluckdown.Game.Ui;
using Cluckdown.Game.World;

namespace Cluckdown.Game;

/// <summary>Puts the game into an engine: its scenes, its resources, its input actions, its services (ads, level progress, what a replay carries into a mission) and the bindings of its class-level operations.</summary>
public static class CluckdownGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = SceneNames.Splash;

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

    /// <param name="engine">The engine to install into.</param>
    /// <param name="ads">How the local ad services behave: cards, never ready, or failing every show.</param>
    public static void Install(GameEngine engine, AdMode ads = AdMode.Local)
    {
        SavedVariables.Bind(engine);
        GameActions.Install(engine);
        LocalAds.Register(engine, ads);
        // The house ad's address is the one link the game ever opens.
        engine.Application.AllowLink(AdsScene.HouseAdLink);
        VideoAdManager.Bind(engine);
        GameSounds.RegisterAll(engine);
        engine.Services.Add(new IconSet());
        engine.UI.MinimumTextPixels = UiTheme.MinimumTextPixels;
        engine.Services.Add<ILevelProgress>(new LevelProgress(engine));
        var settings = new PlayerSettings(engine.Prefs, engine.Log);
        engine.Services.Add(settings);
        engine.Services.Add<ICarriedState>(new CarriedState(engine));
        StoredSettings.Apply(engine, settings);
        DemoScenes.Register(engine);
        AdsScene.Register(engine);
        FrontEndScenes.Register(engine);
        MapScene.Register(engine);
        FlockScene.Register(engine);
        MissionScene.Register(engine);
        KitCollisions.Configure(engine.Physics);
    }
}
