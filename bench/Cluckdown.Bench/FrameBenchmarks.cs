using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.World;

namespace Cluckdown.Bench;

/// <summary>One headless frame of the running game's logic: the farm alone, the farm under the save overlay, and the main menu over the farm.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameEngine _farm = null!;
    private GameEngine _overlay = null!;
    private GameEngine _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        _farm = new GameEngine(new EngineOptions { Seed = 1 });
        using (_farm.BeginBuild())
            FarmScenery.Build(_farm);
        _farm.Step(120, 1f / 60f);

        _overlay = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_overlay);
        _overlay.Scenes.LoadScene(DemoScenes.LevelOne);
        _overlay.Step(120, 1f / 60f);

        _menu = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_menu);
        _menu.Scenes.LoadScene(SceneNames.MainMenu);
        _menu.Step(120, 1f / 60f);
    }

    [Benchmark(Description = "frame: farm with idling chickens")]
    public void FarmFrame() => _farm.Step(1f / 60f);

    [Benchmark(Description = "frame: farm under the save overlay")]
    public void OverlayFrame() => _overlay.Step(1f / 60f);

    // The menu saves the whole player state and re-applies the stored quality every frame.
    [Benchmark(Description = "frame: main menu over the farm")]
    public void MenuFrame() => _menu.Step(1f / 60f);
}
