using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Bench;

/// <summary>
/// A menu-shaped screen: one canvas with 200 shown elements and a hidden panel holding 2,000 more, each with a rect, an
/// image and a component that has frame and late steps. What is hidden should cost next to nothing.
/// </summary>
[MemoryDiagnoser]
public class HiddenPanelBenchmarks
{
    private const int Shown = 200;
    private const int Hidden = 2000;

    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        using (_engine.BeginBuild())
        {
            var canvas = _engine.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var shown = Panel("Shown", canvas);
            for (var i = 0; i < Shown; i++)
                Element($"Shown {i}", shown, i);
            var hidden = Panel("Hidden", canvas);
            for (var i = 0; i < Hidden; i++)
                Element($"Hidden {i}", hidden, i);
            hidden.SetActive(false);
        }

        _engine.Step(60, 1f / 60f);
    }

    [Benchmark(Description = "hidden panel: layout when nothing changed")]
    public void Layout() => _engine.UI.RefreshLayout();

    [Benchmark(Description = "hidden panel: one frame")]
    public void Frame() => _engine.Step(1f / 60f);

    private GameObject Panel(string name, GameObject canvas)
    {
        var panel = _engine.CreateObject(name, canvas.Transform);
        panel.AddComponent<RectTransform>().Stretch();
        return panel;
    }

    private void Element(string name, GameObject panel, int index)
    {
        var element = _engine.CreateObject(name, panel.Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40f, 20f);
        rect.AnchoredPosition = new Vector2(index % 20 * 50f - 500f, index / 20 % 30 * 22f - 330f);
        element.AddComponent<Image>();
        element.AddComponent<Ticker>();
    }
}
