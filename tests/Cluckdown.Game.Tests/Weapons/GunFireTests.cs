/*
 * Drives the guns through the input driver and checks rate of fire, reloading, pellets, recoil,
 * aiming and the hit mark. Each test takes a weapon by number, queues a tap or hold, and steps the
 * scene so the input is played out. Results come from GunFire's shot count, the weapon's
 * bulletsLeft and ammo, the camera's state, or the hits recorded by targets in the player's
 * CombatScene.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Player;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class GunFireTests
{
    /// <summary>
    /// The sold keys are written through the callback given to ArmedPlayer's constructor. They
    /// cover guns 1 to 6 while the tests take weapons 2 to 7, so the two numberings should not be
    /// assumed equal.
    /// </summary>
    private readonly ArmedPlayer _player = new(store =>
    {
        for (var gun = 1; gun <= 6; gun++)
            store.SetInt(GunKeys.Sold(gun), 1);
    });

    [Theory]
    [InlineData(4, 2f)]
    [InlineData(5, 2f)]
    [InlineData(4, 0.5f)]
    public void AnAutomaticGunHeldDown_FiresAtItsOwnRate(int weapon, float seconds)
    {
        _player.Take(weapon);
        var fire = _player.Fire<GunFire>();

        _player.Driver.Hold(GameActions.Fire, seconds);
        _player.Run(seconds + 0.2f);

        // The first shot falls at the start of the hold, hence the extra one: an interval of 0.1 s
        // held for 0.5 s would give 5 + 1 = 6. The range of one either way absorbs rounding to
        // whole frames.
        var expected = (int)(seconds / fire.Profile.FireInterval) + 1;
        Assert.InRange(fire.ShotsFired, expected - 1, expected + 1);
    }

    [Fact]
    public void ASemiAutomaticGun_FiresOncePerPress_AndNoFasterThanItsRate()
    {
        _player.Take(2);
        var fire = _player.Fire<GunFire>();

        _player.Driver.Hold(GameActions.Fire, 1.5);
        _player.Run(1.6f);
        Assert.Equal(1, fire.ShotsFired);

        // A press every 5 frames for two seconds: 24 presses, but three shots a second.
        for (var i = 0; i < 24; i++)
        {
            _player.Driver.Tap(GameActions.Fire);
            _player.Step(5);
        }

        // The shot from the long hold is taken off first. Three a second over two seconds gives 6,
        // or 7 with the one fired at the start.
        Assert.InRange(fire.ShotsFired - 1, 6, 7);
    }

    [Fact]
    public void AnEmptiedMagazine_ReloadsByItselfFromTheSpareRounds_AndTheGunIsSilentMeanwhile()
    {
        _player.Take(2);
        var pistol = _player.Current;
        var fire = _player.Fire<GunFire>();
        for (var i = 0; i < 12; i++)
        {
            _player.Driver.Tap(GameActions.Fire);
            // The wait is longer than the third of a second between shots, so all twelve taps fire
            // and empty the magazine.
            _player.Run(0.35f);
        }

        Assert.Equal(0, pistol.bulletsLeft);
        Assert.True(pistol.isReloading);
        _player.Driver.Tap(GameActions.Fire);
        _player.Run(0.3f);
        // Still twelve: the tap made during the reload fired nothing.
        Assert.Equal(12, fire.ShotsFired);

        _player.Run(WeaponRoster.FarmPistol.ReloadTime + 0.1f);
        Assert.False(pistol.isReloading);
        // The 12 rounds loaded came out of the spares, which leaves 60.
        Assert.Equal((12, 60), (pistol.bulletsLeft, pistol.ammo));
    }

    [Fact]
    public void TheReloadAction_TopsUpAHalfMagazine_AndDoesNothingWithAFullOne()
    {
        _player.Take(4);
        var smg = _player.Current;
        _player.Driver.Tap(GameActions.Reload);
        _player.Step(2);
        Assert.False(smg.isReloading);

        _player.Driver.Hold(GameActions.Fire, 0.45);
        _player.Run(0.5f);
        // The magazine holds 32, so what is missing equals the shots fired, and the reload must
        // take just that many from the 160 spares; after 5 shots that leaves 155.
        var fired = 32 - smg.bulletsLeft;
        _player.Driver.Tap(GameActions.Reload);
        _player.Run(WeaponRoster.CoopSweeper.ReloadTime + 0.1f);

        Assert.InRange(fired, 4, 7);
        Assert.Equal((32, 160 - fired), (smg.bulletsLeft, smg.ammo));
    }

    [Fact]
    public void WithNothingLeft_TheTriggerClicksAndNothingIsFired()
    {
        _player.Take(7);
        var sniper = _player.Current;
        // Both counts must be zero: with spares left, an empty magazine would reload.
        sniper.bulletsLeft = 0;
        sniper.ammo = 0;
        var fire = _player.Fire<GunFire>();

        _player.Driver.Tap(GameActions.Fire);
        _player.Driver.Tap(GameActions.Reload);
        _player.Run(0.5f);

        Assert.Equal(0, fire.ShotsFired);
        Assert.False(sniper.isReloading);
    }

    [Fact]
    public void AShotgunBlast_DeliversEachOfItsEightPellets_AsThePlayersHitsAlongTheirOwnWays()
    {
        _player.Take(3);
        // A ball of radius 2.5 only 5 ahead is wide enough to catch all the pellets despite their
        // spread.
        var barn = _player.Scene.Target("Barn", _player.Eye.Position + new Vector3(0f, 0f, 5f), radius: 2.5f);

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);

        Assert.Equal(8, barn.Hits.Count);
        Assert.All(barn.Hits, h => Assert.Equal((12f, true, false), (h.Damage, h.IsPlayer, h.IsExplosion)));
        // Differing directions show that each hit carries its own pellet's path and not the line
        // of the view.
        Assert.True(barn.Hits.Select(h => h.AttackDir).Distinct().Count() > 1);
        Assert.Same(_player.Root.Transform, barn.Hits[0].Attacker);
    }

    [Fact]
    public void AShot_GoesWhereTheViewLooks_AndItsDirectionIsTheHitsForTheDeathPush()
    {
        _player.Take(5);
        var hen = _player.Scene.Target("Hen", _player.Eye.Position + new Vector3(0f, 0f, 12f), radius: 0.5f);
        _player.Driver.Hold(GameActions.Aim, 1);
        // Half a second of aiming comes before the shot, and the aim is still held when it is
        // fired, which keeps the spread small enough for the angle checked below.
        _player.Run(0.5f);

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);

        var hit = Assert.Single(hen.Hits);
        Assert.Equal(30f, hit.Damage);
        Assert.True(Cone.AngleBetween(_player.Eye.Forward, hit.AttackDir) < 0.5f);
        Assert.True(Vector3.Distance(_player.Eye.Position, hit.AttackerPos) < 0.05f);
    }

    [Fact]
    public void NothingFires_WhileTheWeaponsAreBeingSwitched()
    {
        _player.Take(4);
        _player.Weapons.SelectWeaponNumber(5);
        // The switch needs a frame to get under way; firing before it would test nothing.
        _player.Step();
        Assert.True(_player.Weapons.IsSwitching);

        _player.Driver.Hold(GameActions.Fire, 0.1);
        _player.Run(0.1f);

        // Both the gun being put away and the one being drawn are checked, as either could have
        // taken the held trigger.
        Assert.Equal(0, _player.Weapon(4).GetComponent<GunFire>()!.ShotsFired);
        Assert.Equal(0, _player.Weapon(5).GetComponent<GunFire>()!.ShotsFired);
    }

    [Fact]
    public void EveryShot_KicksTheViewUp_AndTheViewSettlesBackWhereItWasAimed()
    {
        _player.Take(7);
        var look = _player.Player.CameraObject.GetComponent<SmoothMouseLook>()!;
        var before = look.pitch;

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);
        // Two frames have passed, so the view may already be settling: the rise can be as low as
        // 0.8 of the kick but never above it.
        Assert.InRange(look.pitch - before, 0.8f * WeaponRoster.BarnSniper.RecoilPitch, WeaponRoster.BarnSniper.RecoilPitch);
        _player.Run(1.5f);

        Assert.Equal(before, look.pitch, 0.01f);
    }

    [Fact]
    public void HeldFire_ClimbsTheViewOnlyALittle_ForAsLongAsItLasts()
    {
        _player.Take(4);
        var look = _player.Player.CameraObject.GetComponent<SmoothMouseLook>()!;
        var before = look.pitch;

        _player.Driver.Hold(GameActions.Fire, 2.5);
        // Stops 0.1 s before the trigger is released, so the view is measured while shots are
        // still kicking it.
        _player.Run(2.4f);

        // Eleven kicks of 0.8 degrees a second against a settling of six times the climb a second: some 1.5 degrees.
        Assert.InRange(look.pitch - before, 0.7f, 2.5f);
    }

    [Fact]
    public void Aiming_NarrowsTheSpread_ZoomsTheView_AndSlowsTheLook()
    {
        _player.Take(5);
        var rifle = _player.Current;
        var camera = _player.Player.CameraObject.GetComponent<Camera>()!;
        var open = camera.FieldOfView;

        _player.Driver.Hold(GameActions.Aim, 2);
        _player.Run(1f);

        Assert.True(rifle.isAiming);
        Assert.Equal(WeaponRoster.RanchRifle.AimFieldOfView, camera.FieldOfView, 0.1f);
        Assert.True(open > camera.FieldOfView);
        var look = _player.Player.CameraObject.GetComponent<SmoothMouseLook>()!;
        // Aiming scales the working value and leaves the base sensitivity as the reference.
        Assert.Equal(look.sensitivity * WeaponRoster.RanchRifle.ZoomSensitivity, look.workingSensitivity, 1e-4f);
        // In all 2.2 s have now run, past the 2 s hold, so the aim has been let go.
        _player.Run(1.2f);
        Assert.False(rifle.isAiming);
    }

    [Fact]
    public void TheHitMark_ShowsForAStruckBird_ButNotForTheGround()
    {
        _player.Take(2);
        var marker = _player.Weapons.GetComponent<HitMarker>()!;
        _player.Scene.Wall(_player.Eye.Position + new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 0.2f));

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);
        Assert.False(marker.Visible);

        // The hen stands 3 ahead and the wall 6, so the second shot meets the hen first.
        _player.Scene.Target("Hen", _player.Eye.Position + new Vector3(0f, 0f, 3f), radius: 0.5f);
        // Waits out the pistol's third of a second between shots, or the next tap would be lost.
        _player.Run(0.4f);
        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);

        Assert.True(marker.Visible);
        // A count of one shows that the shot at the wall added nothing.
        Assert.Equal(1, marker.Shown);
        _player.Run(HitMarker.Duration + 0.05f);
        Assert.False(marker.Visible);
    }
}
