using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Mission;

namespace Cluckdown.Bench;

/// <summary>
/// A headless frame of "Mission 1" left on its lose menu: just after it shows, after two minutes there and after ten. The
/// mission controller starts its lose routine once, so a frame should cost the same however long the menu has been up
/// (it once started one more routine every frame, about 36,000 of them waiting after ten minutes). The first minute and a
/// half on the menu costs more for reasons of its own, so the two-minute case is the one to set the ten-minute one against. The lose menu's video card is skipped, so both cases draw the same screen.
/// Each iteration runs 300 frames, so a run adds about a minute on the menu to what it measures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 300)]
public class LoseMenuBenchmarks
{
    private const float Frame = 1f / 60f;

    private GameEngine _engine = null!;

    [Params(0, 7_200, 36_000)]
    public int FramesOnMenu { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_engine);
        _engine.Scenes.LoadScene("Mission 1");
        _engine.Step(60, Frame);
        var mission = _engine.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("Mission 1 has no mission controller.");
        mission.time = 0.05f;
        if (!_engine.RunUntil(() => mission.Outcome == "lost", 600, Frame))
            throw new InvalidOperationException($"The lose menu never showed; the mission is {mission.Outcome}.");
        _engine.Services.Get<LocalAdNetwork>().EndCard(ShowResult.Skipped);
        _engine.Step(FramesOnMenu, Frame);
    }

    [Benchmark(Description = "frame: mission on its lose menu")]
    public void FrameOnLoseMenu() => _engine.Step(Frame);
}
