using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Ui;

namespace Cluckdown.Bench;

/// <summary>The UI kit's showcase screen, headless: one layout pass of an unchanged screen, and one whole frame.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _engine.Services.Add(new IconSet());
        _engine.Scenes.Register(UiDemoScene.Name, UiDemoScene.Build);
        _engine.Scenes.LoadScene(UiDemoScene.Name);
        _engine.Step(60, 1f / 60f);
    }

    [Benchmark(Description = "ui screen: layout when nothing changed")]
    public void Layout() => _engine.UI.RefreshLayout();

    [Benchmark(Description = "ui screen: one frame")]
    public void Frame() => _engine.Step(1f / 60f);
}
