using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.State;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Bench;

/// <summary>
/// One headless frame of the mission map's logic: the map alone, and the map with 30 living chickens (27 of an enemy group and
/// the 3 tame hens) going about their day, and the same 30 with a player walking among them, so that hens keep running off.
/// </summary>
[MemoryDiagnoser]
public class FlockBenchmarks
{
    /// <summary>With the three tame hens, a group released for this target makes 30 living birds.</summary>
    private const int GroupTarget = 20;

    private GameEngine _map = null!;
    private GameEngine _flock = null!;
    private GameEngine _chased = null!;
    private GameObject _player = null!;
    private float _walk;

    [GlobalSetup]
    public void Setup()
    {
        _map = Engine(flock: false);
        _flock = Engine(flock: true);
        _chased = Engine(flock: true);
        _player = _chased.CreateObject("FPS Main_Player");
        _player.Tag = AI.PlayerTag;
        foreach (var engine in new[] { _map, _flock, _chased })
            engine.Step(300, 1f / 60f);
        var living = _flock.FindObjectOfType<NPCRegistry>()!.Npcs.Count;
        if (living != 30)
            throw new InvalidOperationException($"The flock has {living} living birds, not 30.");
    }

    [Benchmark(Baseline = true, Description = "frame: the mission map alone")]
    public void MapFrame() => _map.Step(1f / 60f);

    [Benchmark(Description = "frame: the map with 30 living chickens")]
    public void FlockFrame() => _flock.Step(1f / 60f);

    [Benchmark(Description = "frame: 30 chickens and a player walking among them")]
    public void ChasedFrame()
    {
        // Round and round the group's area, through the flock.
        _walk += 1f / 60f;
        var centre = _chased.FindObjectOfType<NPCSpawner>()!.areaCentre;
        _player.Transform.Position = centre + new Vector3(MathF.Cos(_walk * 0.3f) * 5f, 0.9f, MathF.Sin(_walk * 0.3f) * 5f);
        _chased.Step(1f / 60f);
    }

    private static GameEngine Engine(bool flock)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        SavedVariables.Bind(engine);
        GameSounds.RegisterAll(engine);
        using (engine.BeginBuild())
        {
            var map = MapBuilder.Build(engine);
            if (flock)
            {
                MissionFlock.Build(engine, map);
                var group = map.Anchors.EnemyGroups[14].Group;
                group.GetComponent<NPCSpawner>()!.killTarget = GroupTarget;
                group.SetActive(true);
            }
        }

        return engine;
    }
}
