using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons.Effects;

namespace Cluckdown.Bench;

/// <summary>
/// The fight's particles, headless: one frame with the SMG's worth of effects going (a muzzle smoke and an impact every
/// frame, feathers every third), the pools warm and near their steady fill, and one frame of a grenade's blast.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private GameEngine _engine = null!;
    private CombatEffects _effects = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _effects = CombatEffects.In(_engine);
        for (var i = 0; i < 240; i++)
            Busy();
    }

    [Benchmark(Description = "frame: impacts, muzzle smoke and feathers of continuous fire")]
    public void Busy()
    {
        var at = new Vector3(_frame % 7, 0f, 20f);
        _effects.MuzzleSmoke(new Vector3(0.2f, 1.5f, 0.6f), Vector3.UnitZ);
        _effects.Impact(at, -Vector3.UnitZ);
        if (_frame++ % 3 == 0)
            _effects.FeatherBurst(at, Vector3.UnitZ);
        _engine.Step(1f / 60f);
    }

    [Benchmark(Description = "a blast's particles, then a frame")]
    public void Blast()
    {
        _effects.Blast(new Vector3(0f, 0f, 15f));
        _engine.Step(1f / 60f);
    }
}
