using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Scenes;

/// <summary>The demo scenes: the two save-store overlays over the farm, each with a way back to the main menu, the UI kit's showcase and the level select on its own.</summary>
public static class DemoScenes
{
    public const string LevelOne = "level - 1";
    public const string LevelTwo = "level - 2";

    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(LevelOne, e => BuildWithOverlay<PlayerScript>(e));
        engine.Scenes.Register(LevelTwo, e => BuildWithOverlay<MultiIndexSaving>(e));
        engine.Scenes.Register(UiDemoScene.Name, UiDemoScene.Build);
        engine.Scenes.Register(LevelSelectScene.Name, LevelSelectScene.Build);
    }

    private static void BuildWithOverlay<TOverlay>(GameEngine engine)
        where TOverlay : Component, new()
    {
        FarmScenery.Build(engine);
        engine.CreateObject(typeof(TOverlay).Name).AddComponent<TOverlay>();
        BackToMainMenu.Build(engine);
    }
}
