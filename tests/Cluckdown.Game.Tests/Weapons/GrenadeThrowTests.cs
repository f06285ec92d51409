/*
 * Checks grenade throws, both with the grenade weapon in hand and through the Grenade action. A
 * throw lowers two separate counts: the static Variables.totalGernades and the grenade weapon's
 * ammo. The constructor restores the initial record so that counts from earlier tests do not carry
 * over, and Load fills both counts where a test needs grenades to throw.
 */
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.Weapons.Explosives;

namespace Cluckdown.Game.Tests.Weapons;

[Collection(GameTestCollection.Name)]
public sealed class GrenadeThrowTests
{
    private readonly ArmedPlayer _player = new();

    public GrenadeThrowTests() => InitialRecord.Restore();

    [Fact]
    public void BeforeTheOwnedGrenadesAreLoaded_NothingIsThrown()
    {
        _player.Take(WeaponRoster.GrenadeNumber);

        _player.Driver.Tap(GameActions.Fire);
        _player.Driver.Tap(GameActions.Grenade);
        _player.Run(0.5f);

        // Three grenades are owned, but without Load the weapon has no rounds, and it is the
        // rounds that allow a throw.
        Assert.Empty(_player.Engine.FindObjectsOfType<GrenadeProjectile>());
        Assert.Equal(3, Variables.totalGernades);
    }

    [Fact]
    public void AThrow_TakesOneOwnedGrenadeAndOneRound_AndTheGrenadeFliesAheadAndGoesOff()
    {
        Load(3);
        _player.Take(WeaponRoster.GrenadeNumber);
        var grenadeWeapon = _player.Current;

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);

        var thrown = Assert.Single(_player.Engine.FindObjectsOfType<GrenadeProjectile>());
        Assert.Equal((2, 2), (Variables.totalGernades, grenadeWeapon.ammo));
        Assert.Same(_player.Root.Transform, thrown.thrower);
        _player.Run(1f);
        Assert.True(thrown.Transform.Position.Z > 3f, "The grenade was not thrown ahead.");
        // One second has already run, so a further full fuse is sure to pass the moment of the
        // blast.
        _player.Run(WeaponRoster.Grenade.Fuse);
        Assert.True(thrown.Explosion is { Exploded: true });
    }

    [Fact]
    public void TheOwnedCount_IsNotHeldAtZero_WhenTheWeaponStillHasARound()
    {
        Load(1);
        // Only the owned count is cleared; the weapon keeps its one round, so the throw goes ahead
        // and takes the count from 0 to −1.
        Variables.totalGernades = 0;
        _player.Take(WeaponRoster.GrenadeNumber);

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);

        Assert.Equal(-1, Variables.totalGernades);
    }

    [Fact]
    public void TheGrenadeAction_ThrowsOneWithoutLeavingTheGunInTheHands()
    {
        Load(2);
        _player.Take(6);

        _player.Driver.Tap(GameActions.Grenade);
        _player.Run(0.2f);
        // After 0.2 s the grenade weapon is in the hands; by 1.4 s the throw is over and weapon 6
        // is back.
        Assert.Equal(WeaponRoster.GrenadeNumber, _player.Current.weaponNumber);
        _player.Run(1.2f);

        Assert.Single(_player.Engine.FindObjectsOfType<GrenadeProjectile>());
        Assert.Equal(6, _player.Current.weaponNumber);
        Assert.False(_player.Weapons.IsSwitching);
        Assert.Equal(1, Variables.totalGernades);
    }

    [Fact]
    public void TheGrenadeAction_WithNoGrenadeLeft_LeavesTheGunInTheHands()
    {
        // Load is not called, so the grenade weapon has no round and the action must not start a
        // switch.
        _player.Take(2);

        _player.Driver.Tap(GameActions.Grenade);
        _player.Run(0.5f);

        Assert.Equal(2, _player.Current.weaponNumber);
        Assert.False(_player.Weapons.IsSwitching);
    }

    // What the grenade counter does a second into a mission: the owned grenades become the grenade weapon's rounds.
    private void Load(int owned)
    {
        Variables.totalGernades = owned;
        // The owned count is assigned but the rounds are added, so a second call in one test would
        // make the two differ.
        _player.Weapon(WeaponRoster.GrenadeNumber).ammo += owned;
    }
}
