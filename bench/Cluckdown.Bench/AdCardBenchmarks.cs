using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Game;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Scenes;

namespace Cluckdown.Bench;

/// <summary>
/// A frame of the "ads" scene frozen at time scale 0, as a result menu is, with and without a rewarded video's card up.
/// Each iteration is 600 frames (10 s at 60 fps), shorter than the 15 s card, so every measured frame has the card on screen.
/// </summary>
[MemoryDiagnoser]
public class AdCardBenchmarks
{
    private const float Frame = 1f / 60f;

    private GameEngine _engine = null!;
    private LocalAdNetwork _network = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_engine);
        _network = _engine.Services.Get<LocalAdNetwork>();
        _engine.Scenes.LoadScene(AdsScene.Name);
        _engine.Step(180, Frame);
        _engine.Time.TimeScale = 0f;
    }

    [IterationSetup(Target = nameof(FrameWithCard))]
    public void ShowCard()
    {
        _network.EndCard(ShowResult.Skipped);
        // Let the placement fill again, then start a fresh card for the iteration.
        _engine.Step(120, Frame);
        _engine.Services.Get<IVideoAdService>().Show(AdPlacements.RewardedVideo);
    }

    [IterationSetup(Target = nameof(FrameWithoutCard))]
    public void HideCard() => _network.EndCard(ShowResult.Skipped);

    [Benchmark(Baseline = true, Description = "frame: frozen ads scene, no card")]
    [InvocationCount(600, 1)]
    public void FrameWithoutCard() => _engine.Step(Frame);

    [Benchmark(Description = "frame: frozen ads scene, rewarded card up")]
    [InvocationCount(600, 1)]
    public void FrameWithCard() => _engine.Step(Frame);
}
