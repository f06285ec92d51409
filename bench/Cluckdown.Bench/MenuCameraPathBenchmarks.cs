using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Bench;

/// <summary>Planning the main menu's camera circle round the paddock, which every load of the main menu does once.</summary>
[MemoryDiagnoser]
public class MenuCameraPathBenchmarks
{
    private MissionMap _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        using (engine.BeginBuild())
            _map = FarmScenery.Build(engine);
    }

    [Benchmark(Description = "plan the menu camera's circle")]
    public MenuCameraPath Plan() => MenuCameraPath.Plan(MapLayout.PaddockMin, MapLayout.PaddockMax, _map.Solids, _map.Terrain.HeightAt);
}
