using System.Collections.Concurrent;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World.Map;

/// <summary>Each map is built once per seed and shared: a build takes a good part of a second, and the tests only read it.</summary>
internal static class BuiltMaps
{
    /// <summary>The missions' own map and two others, so nothing passes only by luck of one seed's hills and trees.</summary>
    public static readonly TheoryData<int> Seeds = new() { MapBuilder.MissionSeed, 1, 77 };

    private static readonly ConcurrentDictionary<int, Lazy<(GameEngine, MissionMap)>> Built = new();

    public static MissionMap For(int seed) => Engine(seed).Map;

    public static (GameEngine Engine, MissionMap Map) Engine(int seed) => Built.GetOrAdd(seed, s => new Lazy<(GameEngine, MissionMap)>(() => Build(s))).Value;

    public static (GameEngine Engine, MissionMap Map) Build(int seed)
    {
        var engine = TestEngines.Create(new EngineOptions { Seed = seed });
        MissionMap map;
        using (engine.BeginBuild())
            map = MapBuilder.Build(engine, seed);
        return (engine, map);
    }
}
