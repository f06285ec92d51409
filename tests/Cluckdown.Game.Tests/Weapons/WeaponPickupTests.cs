/*
 * Plays dropped weapons through a running game: their timed removal, their fall to the ground, and
 * the player collecting the rounds of a gun already carried. Drop puts a pickup into the engine of
 * an ArmedPlayer, Run moves that engine on by some seconds, and the test then reads the pickup's
 * state. xUnit gives each test its own ArmedPlayer, so no pickup or ammo count carries over.
 */
using System.Numerics;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class WeaponPickupTests
{
    private readonly ArmedPlayer _player = new();

    [Fact]
    public void TheTimedRemoval_TakesTheGunAwayAfterItsWait_AndNotBefore()
    {
        var pickup = Drop(WeaponRoster.PumpShotgun, new Vector3(10f, 0.2f, 10f));
        // The two runs that follow bracket the wait: 2.9 seconds is short of 3, and 0.2 more makes
        // 3.1.
        pickup.StartCoroutine(pickup.RemovePickup(3f));

        _player.Run(2.9f);
        Assert.False(pickup.GameObject.IsDestroyed);
        _player.Run(0.2f);

        Assert.True(pickup.GameObject.IsDestroyed);
    }

    [Fact]
    public void AFrozenGame_HoldsTheRemoval()
    {
        var pickup = Drop(WeaponRoster.PumpShotgun, new Vector3(10f, 0.2f, 10f));
        pickup.StartCoroutine(pickup.RemovePickup(1f));
        // The removal waits in game time, so at a scale of zero even three seconds of running do
        // not use up its one second.
        _player.Engine.Time.TimeScale = 0f;

        _player.Run(3f);

        Assert.False(pickup.GameObject.IsDestroyed);
    }

    [Fact]
    public void WalkingOverAGunThePlayerCarries_AddsItsRounds_AndTheGunIsGone()
    {
        var pistol = _player.Weapon(2);
        // Read before the run, because collecting the pickup changes this same field.
        var spare = pistol.ammo;
        var pickup = Drop(WeaponRoster.FarmPistol, new Vector3(0.5f, 0.3f, 0.3f), ammo: 24);

        _player.Run(1.2f);

        Assert.True(pickup.PickedUp);
        Assert.True(pickup.GameObject.IsDestroyed);
        Assert.Equal(spare + 24, pistol.ammo);
    }

    [Fact]
    public void AGunThePlayerDoesNotCarry_StaysWhereItLies_AndOneFarOffIsNotTaken()
    {
        // Each gun fails one condition only: the shotgun is within reach but not carried, the
        // pistol is carried but lies 4 units off.
        var shotgun = Drop(WeaponRoster.PumpShotgun, new Vector3(0.5f, 0.3f, 0f));
        var far = Drop(WeaponRoster.FarmPistol, new Vector3(4f, 0.3f, 0f));

        _player.Run(1.2f);

        Assert.False(shotgun.PickedUp);
        Assert.False(far.PickedUp);
        Assert.False(shotgun.GameObject.IsDestroyed);
    }

    [Fact]
    public void ADroppedGun_FallsToTheGroundAndLiesThere()
    {
        var pickup = Drop(WeaponRoster.RanchRifle, new Vector3(20f, 2f, 0f));

        _player.Run(2f);

        Assert.InRange(pickup.Transform.Position.Y, -0.1f, 0.3f);
    }

    private WeaponPickup Drop(WeaponProfile weapon, Vector3 at, int? ammo = null) =>
        _player.Engine.Instantiate(WeaponPickup.Template(weapon, ammo), at, System.Numerics.Quaternion.Identity).GetComponent<WeaponPickup>()!;
}
