using System.Collections;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Bench;

/// <summary>
/// The scheduler with <see cref="Waiting"/> routines parked on game time while the game is frozen, as a result menu leaves
/// them: a bare engine's frame, the pending count, stopping an unrelated object's routines (a deactivation), and the
/// cost of starting a routine.
/// </summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private const int StartsPerFrame = 100;

    private static readonly WaitForSeconds Second = new(1f);

    private GameEngine _engine = null!;
    private Ticker _bystander = null!;
    private Ticker _starter = null!;

    [Params(0, 1_000, 36_000)]
    public int Waiting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        var owner = _engine.CreateObject("Owner").AddComponent<Ticker>();
        _bystander = _engine.CreateObject("Bystander").AddComponent<Ticker>();
        _starter = _engine.CreateObject("Starter").AddComponent<Ticker>();
        _engine.Step(2, 1f / 60f);
        _engine.Time.TimeScale = 0f;
        for (var i = 0; i < Waiting; i++)
            owner.StartCoroutine(WaitsASecond());
        _engine.Step(2, 1f / 60f);
    }

    [Benchmark(Description = "frame of a bare engine, frozen")]
    public void Frame() => _engine.Step(1f / 60f);

    [Benchmark(Description = "PendingCount")]
    public int Pending() => _engine.Scheduler.PendingCount;

    [Benchmark(Description = "deactivate and reactivate an object without routines")]
    public void Deactivate()
    {
        _bystander.GameObject.SetActive(false);
        _bystander.GameObject.SetActive(true);
    }

    // A hundred starts and stops, then the frame that clears them away, so nothing piles up over the run; per start.
    [Benchmark(OperationsPerInvoke = StartsPerFrame, Description = "start a routine waiting on game time and stop it, 100 a frame")]
    public void StartAndStop()
    {
        for (var i = 0; i < StartsPerFrame; i++)
            _starter.StopCoroutine(_starter.StartCoroutine(WaitsASecond()));
        _engine.Step(1f / 60f);
    }

    private static IEnumerator WaitsASecond()
    {
        yield return Second;
    }
}
