using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game;
using Cluckdown.Game.Player;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Bench;

/// <summary>
/// One headless frame of the mission map with the player holding the SMG's trigger down the whole time: eleven shots a
/// second cast into the ground and the fences, their flashes, smoke, dust and grit alive, against the same frame with the
/// gun at rest. The magazine is topped up between frames so the gun never stops for a reload.
/// </summary>
[MemoryDiagnoser]
public class FiringBenchmarks
{
    private GameEngine _firing = null!;
    private GameEngine _resting = null!;
    private WeaponBehavior _smg = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_firing, _smg) = Armed(holdFire: true);
        (_resting, _) = Armed(holdFire: false);
    }

    [Benchmark(Description = "frame: mission map, player firing the SMG")]
    public void Firing()
    {
        _smg.bulletsLeft = _smg.bulletsPerClip;
        _firing.Step(1f / 60f);
    }

    [Benchmark(Description = "frame: mission map, player with the SMG at rest")]
    public void Resting() => _resting.Step(1f / 60f);

    private static (GameEngine Engine, WeaponBehavior Smg) Armed(bool holdFire)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(engine);
        engine.Prefs.SetInt(GunKeys.Sold(3), 1);
        var driver = new ActionDriver(engine.Time);
        engine.Input.AddSource(driver);
        MissionMap map;
        GameObject player;
        using (engine.BeginBuild())
        {
            map = MapBuilder.Build(engine);
            var start = map.Anchors.Starts[0].Transform.Position;
            player = engine.Instantiate(engine.Resources.Load<ObjectTemplate>(PlayerTemplate.Name)!, start, Quaternion.Identity);
        }

        var weapons = player.GetComponent<FPSPlayer>()!.Weapons!;
        // The first weapon comes up first; a choice made while it rises is not taken.
        engine.Step(30, 1f / 60f);
        weapons.SelectWeaponNumber(4);
        engine.Step(60, 1f / 60f);
        // Looking a little down, so the shots land on the ground and fences ahead and every one raises dust.
        player.GetComponentInChildren<SmoothMouseLook>()!.pitch = -12f;
        if (holdFire)
            driver.Hold(GameActions.Fire, double.PositiveInfinity);
        var smg = weapons.CurrentWeaponBehavior!;
        for (var i = 0; i < 240; i++)
        {
            smg.bulletsLeft = smg.bulletsPerClip;
            engine.Step(1f / 60f);
        }

        if (holdFire && smg.GetComponent<GunFire>()!.ShotsFired < 30)
            throw new InvalidOperationException("The SMG is not firing; the benchmark would time a quiet frame.");
        return (engine, smg);
    }
}
