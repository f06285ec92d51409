using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Ui;

namespace Cluckdown.Bench;

/// <summary>
/// The level select, headless, with a third of the missions won: a layout pass, one frame (it redraws the shown world
/// from the store every frame), and the current level name that a mission frame asks for up to six times.
/// </summary>
[MemoryDiagnoser]
public class LevelSelectBenchmarks
{
    private GameEngine _engine = null!;
    private ILevelProgress _levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _engine.Services.Add(new IconSet());
        _levels = new LevelProgress(_engine);
        _engine.Services.Add(_levels);
        for (var n = 1; n <= 33; n++)
        {
            _levels.SetLevelCompleted(LevelConfiguration.MissionName(n));
            for (var star = 0; star <= n % 3; star++)
                _levels.SetLevelProperty(LevelConfiguration.MissionName(n), LevelStars.Properties[star], true);
        }

        _engine.Scenes.Register(LevelSelectScene.Name, LevelSelectScene.Build);
        _engine.Scenes.LoadScene(LevelSelectScene.Name);
        _engine.Step(60, 1f / 60f);
    }

    [Benchmark(Description = "level select: layout when nothing changed")]
    public void Layout() => _engine.UI.RefreshLayout();

    [Benchmark(Description = "level select: one frame")]
    public void Frame() => _engine.Step(1f / 60f);

    [Benchmark(Description = "level progress: current level name")]
    public string CurrentLevelName() => _levels.CurrentLevelName;
}
