using Cluckdown.Engine.Core;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Content.Scenes;
using Cluckdown.Game.Content.Sounds;
using Cluckdown.Game.Content.UI;
using Cluckdown.Game.Platform.AdServices;
using Cluckdown.Game.State;

namespace Cluckdown.Game;

/// <summary>Puts the game into an engine: its scenes, its resources, its ad services and the bindings of its class-level operations.</summary>
public static class CluckdownGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = DemoScenes.LevelOne;

    /// <param name="engine">The engine to install into.</param>
    /// <param name="ads">How the local ad services behave: cards, never ready, or failing every show.</param>
    public static void Install(GameEngine engine, AdMode ads = AdMode.Local)
    {
        SavedVariables.Bind(engine);
        LocalAds.Register(engine, ads);
        VideoAdManager.Bind(engine);
        GameSounds.RegisterAll(engine);
        engine.Services.Add(new IconSet());
        DemoScenes.Register(engine);
        AdsScene.Register(engine);
        MapScene.Register(engine);
    }
}
