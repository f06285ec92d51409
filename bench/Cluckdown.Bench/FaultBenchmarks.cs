using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>A frame in which one component's step throws the same exception as in every frame before it.</summary>
[MemoryDiagnoser]
public class FaultBenchmarks
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _engine.CreateObject("Broken feeder").AddComponent<Faulty>();
        _engine.Step(120, 1f / 60f);
    }

    [Benchmark(Description = "frame: one component throwing the same exception every frame")]
    public void FaultyFrame() => _engine.Step(1f / 60f);

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("the trough is empty");
    }
}
