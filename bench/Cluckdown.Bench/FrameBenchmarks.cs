using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game;
using Cluckdown.Game.Content.Scenery;

namespace Cluckdown.Bench;

/// <summary>One headless frame of the running game's logic: the farm alone, and the farm under the save overlay.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameEngine _farm = null!;
    private GameEngine _overlay = null!;

    [GlobalSetup]
    public void Setup()
    {
        _farm = new GameEngine(new EngineOptions { Seed = 1 });
        using (_farm.BeginBuild())
            FarmScenery.Build(_farm);
        _farm.Step(120, 1f / 60f);

        _overlay = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_overlay);
        _overlay.Scenes.LoadScene(CluckdownGame.FirstScene);
        _overlay.Step(120, 1f / 60f);
    }

    [Benchmark(Description = "frame: farm with idling chickens")]
    public void FarmFrame() => _farm.Step(1f / 60f);

    [Benchmark(Description = "frame: farm under the save overlay")]
    public void OverlayFrame() => _overlay.Step(1f / 60f);
}
