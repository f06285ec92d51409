using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game;
using Cluckdown.Game.Bot;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;

namespace Cluckdown.Bench;

/// <summary>
/// The bot's own share of a frame, in mission 15 with its flock of forty-odd birds and the bot in the middle of its fight:
/// one frame's thinking (choosing a bird, the way, the aim and the keys), and one look round the whole flock with a sight
/// line to each bird, which it spreads over a fifth of a second of frames.
/// </summary>
[MemoryDiagnoser]
public class BotBenchmarks
{
    private readonly InputFrame _frame = new();
    private readonly ChickenSight _sight = new();
    private GameEngine _engine = null!;
    private AutoPlayer _bot = null!;
    private NPCRegistry _registry = null!;
    private FPSPlayer _player = null!;
    private double _now;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 15 });
        CluckdownGame.Install(_engine);
        _bot = AutoPlay.Install(_engine);
        _engine.Scenes.LoadScene("Mission 15");
        _engine.Step(600, 1f / 60f);
        _registry = _engine.FindObjectOfType<NPCRegistry>()!;
        _player = _engine.FindObjectOfType<FPSPlayer>()!;
    }

    [Benchmark(Description = "bot: one frame's thinking, mid-fight")]
    public void Think()
    {
        _frame.BeginFrame();
        _bot.Fill(_frame);
    }

    [Benchmark(Description = "bot: a look round the whole flock")]
    public void LookRound() => _sight.Look(_engine.Physics, _registry, _player.CameraObject.Transform.Position, _now += 1.0, ChickenSight.LookInterval);

    [Benchmark(Description = "mission 15 frame with the bot fighting")]
    public void Frame() => _engine.Step(1f / 60f);
}
