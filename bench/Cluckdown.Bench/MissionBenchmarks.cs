using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game;
using Cluckdown.Game.Player;

namespace Cluckdown.Bench;

/// <summary>
/// One headless frame of a mission: the farm, the player, the HUD and the menus, the mission controller's every-frame texts
/// and save; with the player standing, and running across the farm. The HUD's layout pass alone, for its share.
/// </summary>
[MemoryDiagnoser]
public class MissionBenchmarks
{
    private GameEngine _standing = null!;
    private GameEngine _running = null!;
    private GameEngine _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        _standing = Mission();
        _running = Mission();
        _running.Input.AddSource(new Holding(GameActions.MoveForward, GameActions.Sprint));
        _running.Step(60, 1f / 60f);
        _map = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(_map);
        _map.Scenes.LoadScene("map");
        _map.Step(240, 1f / 60f);
    }

    [Benchmark(Description = "mission frame: player standing")]
    public void Standing() => _standing.Step(1f / 60f);

    [Benchmark(Description = "mission frame: player running")]
    public void Running() => _running.Step(1f / 60f);

    [Benchmark(Description = "the map scene alone, for comparison")]
    public void MapOnly() => _map.Step(1f / 60f);

    [Benchmark(Description = "mission: HUD and menus layout, nothing changed")]
    public void Layout() => _standing.UI.RefreshLayout();

    private static GameEngine Mission()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(engine);
        engine.Scenes.LoadScene("Mission 1");
        engine.Step(240, 1f / 60f);
        return engine;
    }

    /// <summary>Holds actions down every frame, as a player leaning on the keys.</summary>
    private sealed class Holding(params InputAction[] actions) : IInputSource
    {
        public void Fill(InputFrame frame)
        {
            foreach (var action in actions)
                frame.PressAction(action);
        }
    }
}
