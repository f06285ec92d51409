using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>One headless frame of a real mission with exactly 30 living chickens, the player standing, and running through the flock.</summary>
[MemoryDiagnoser]
public class ThirtyChickenBenchmarks
{
    private GameEngine _standing = null!;
    private GameEngine _running = null!;

    [GlobalSetup]
    public void Setup()
    {
        _standing = ThirtyChickenMission.Standing();
        _running = ThirtyChickenMission.Running();
    }

    [Benchmark(Description = "30 chickens: player standing")]
    public void Standing() => _standing.Step(1f / 60f);

    [Benchmark(Description = "30 chickens: player running through the flock")]
    public void Running() => _running.Step(1f / 60f);
}
