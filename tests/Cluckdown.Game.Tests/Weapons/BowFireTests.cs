/*
 * Looses the bow, weapon number 6, through the input driver and checks the arrow's hit, the
 * re-nocking and the rate of fire. Each test starts from a fresh ArmedPlayer, because xUnit builds
 * a new instance per test. A tap only queues input; the following Run plays it out, after which
 * BowFire and the recorded hits are read.
 */
using System.Numerics;
using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class BowFireTests
{
    private readonly ArmedPlayer _player = new();

    public BowFireTests() => _player.Take(6);

    [Fact]
    public void AnArrowLoosed_FliesFromTheEye_AndSticksInWhatItStrikes_AsThePlayersHit()
    {
        var hen = _player.Scene.Target("Hen", _player.Eye.Position + new Vector3(0f, -0.2f, 10f), radius: 0.4f);

        _player.Driver.Tap(GameActions.Fire);
        _player.Run(0.6f);

        var arrow = _player.Fire<BowFire>().LastArrow!;
        var hit = Assert.Single(hen.Hits);
        Assert.Equal((60f, true, false), (hit.Damage, hit.IsPlayer, hit.IsExplosion));
        Assert.Same(hen.Transform, arrow.Transform.Parent);
        Assert.Equal(1, _player.Weapons.GetComponent<HitMarker>()!.Shown);
    }

    [Fact]
    public void TheNextArrow_IsNockedByItself_UntilTheQuiverIsEmpty()
    {
        var bow = _player.Current;
        bow.ammo = 2;
        var fire = _player.Fire<BowFire>();

        for (var i = 0; i < 5; i++)
        {
            _player.Driver.Tap(GameActions.Fire);
            _player.Run(1f);
        }

        // One arrow is already nocked, so two spares allow 1 + 2 = 3 shots from five taps.
        Assert.Equal(3, fire.ShotsFired);
        Assert.Equal((0, 0), (bow.bulletsLeft, bow.ammo));
    }

    [Fact]
    public void ABowCannotBeLoosedFasterThanOnceEveryNineTenthsOfASecond()
    {
        var fire = _player.Fire<BowFire>();

        for (var i = 0; i < 10; i++)
        {
            _player.Driver.Tap(GameActions.Fire);
            _player.Run(0.25f);
        }

        // Taps come every 0.25 s, so with a 0.9 s interval those near 0, 1.0 and 2.0 s can fire.
        Assert.InRange(fire.ShotsFired, 2, 3);
    }
}
