using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Bench;

/// <summary>
/// Path queries over the mission map's walk grid, as a chicken or a bot makes them: right across the map from the far south to
/// the north pasture round the farmyard, a short hop across the yard, and a target walled off (the middle of the barn), which
/// is refused without a search. Building the map's walk grid is measured too, since every mission load pays for it.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    private readonly List<Vector2> _path = [];
    private MissionMap _map = null!;
    private PathFinder _finder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new GameEngine();
        using (engine.BeginBuild())
            _map = MapBuilder.Build(engine);
        _finder = new PathFinder(_map.Walkability);
        _finder.TryFindPath(MapPlaces.Starts[19], MapPlaces.Starts[10], _path);
    }

    [Benchmark(Description = "path: across the whole map")]
    public int AcrossTheMap() => _finder.TryFindPath(MapPlaces.Starts[19], MapPlaces.Starts[10], _path) ? _path.Count : -1;

    [Benchmark(Description = "path: round the barn")]
    public int RoundTheBarn() => _finder.TryFindPath(MapLayout.BarnPosition - new Vector2(0f, 7.5f), MapLayout.BarnPosition + new Vector2(0f, 8.5f), _path) ? _path.Count : -1;

    [Benchmark(Description = "path: a target inside the barn")]
    public int IntoTheBarn() => _finder.TryFindPath(MapPlaces.Starts[0], MapLayout.BarnPosition, _path) ? _path.Count : -1;

    [Benchmark(Description = "walk grid: lay it over the map")]
    public WalkGrid LayTheWalkGrid() => MapWalkability.Build(_map.Terrain, _map.Solids);
}
