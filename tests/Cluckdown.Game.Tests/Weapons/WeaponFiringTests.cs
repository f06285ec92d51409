/*
 * Checks how WeaponFiring accounts for rounds: what a shot takes, what a refill moves from the
 * spare rounds, and when a round or a reload is available. Each test sets the counts on a
 * WeaponBehavior by hand, calls into WeaponFiring and compares the counts or answers. The grenade
 * total is static, in Variables, so the tests that use it set it before the shot. Sharing one
 * xUnit collection keeps this class from running in parallel with others of that collection.
 */
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

[Collection(GameTestCollection.Name)]
public sealed class WeaponFiringTests
{
    /// <summary>
    /// xUnit constructs the class anew for each data row and fact, so the restore runs before every
    /// case.
    /// </summary>
    public WeaponFiringTests() => InitialRecord.Restore();

    /// <summary>
    /// One shot lowers both counts by one with no floor at zero: ammo 1 with 0 grenades ends at 0
    /// and -1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, 2)]
    [InlineData(1, 0, 0, -1)]
    [InlineData(2, -5, 1, -6)]
    [InlineData(0, 4, -1, 3)]
    public void AShotOfAWeaponThatDoesNotReload_TakesAGrenadeThenARound_AndMayGoBelowZero(int ammo, int grenades, int ammoAfter, int grenadesAfter)
    {
        // On an object, as every weapon of the game is: the count's sum is said in its engine's log should it meet a bound.
        var grenade = new GameTestEngine().Engine.CreateObject("Grenade").AddComponent<WeaponBehavior>();
        (grenade.doReload, grenade.ammo, grenade.bulletsLeft) = (false, ammo, 0);
        Variables.totalGernades = grenades;

        WeaponFiring.TakeRound(grenade);

        Assert.Equal((ammoAfter, grenadesAfter), (grenade.ammo, Variables.totalGernades));
        Assert.Equal(0, grenade.bulletsLeft);
    }

    [Fact]
    public void AShotOfAReloadingWeapon_TakesFromTheMagazine_AndLeavesTheGrenadesAlone()
    {
        var pistol = new WeaponBehavior { doReload = true, ammo = 72, bulletsPerClip = 12, bulletsLeft = 12 };
        Variables.totalGernades = 3;

        WeaponFiring.TakeRound(pistol);

        Assert.Equal((11, 72, 3), (pistol.bulletsLeft, pistol.ammo, Variables.totalGernades));
    }

    /// <summary>
    /// A swing delay above zero or an active swing is enough by itself to stop the shot from
    /// costing anything. The last row also sets doReload, so the magazine is covered as well as the
    /// ammo.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, false)]
    [InlineData(0f, true, false)]
    [InlineData(0.2f, true, true)]
    public void AWeaponInAMeleeSwing_GivesUpNothing(float swingDelay, bool active, bool doReload)
    {
        var knife = new WeaponBehavior { doReload = doReload, meleeSwingDelay = swingDelay, meleeActive = active, ammo = 4, bulletsLeft = 4 };
        Variables.totalGernades = 3;

        WeaponFiring.TakeRound(knife);

        Assert.Equal((4, 4, 3), (knife.ammo, knife.bulletsLeft, Variables.totalGernades));
    }

    /// <summary>
    /// A refill moves the smaller of the gap and the spare rounds. With 3 of 12 left the gap is 9,
    /// so 72 spare becomes 63; with only 5 spare, all 5 go in. A count of -1 makes the gap 13, so
    /// 20 spare becomes 7.
    /// </summary>
    [Theory]
    [InlineData(3, 72, 12, 63)]
    [InlineData(0, 5, 5, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(12, 40, 12, 40)]
    [InlineData(-1, 20, 12, 7)]
    public void AReload_FillsTheMagazineAsFarAsTheSpareRoundsGo(int left, int spare, int leftAfter, int spareAfter)
    {
        var gun = new WeaponBehavior { bulletsPerClip = 12, bulletsLeft = left, ammo = spare };

        WeaponFiring.Refill(gun);

        Assert.Equal((leftAfter, spareAfter), (gun.bulletsLeft, gun.ammo));
    }

    /// <summary>
    /// A reloading weapon looks for its round in the magazine, and can reload only with a gap to
    /// fill and spare rounds to fill it. A weapon that does not reload looks at its spare rounds
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 30, false, true)]
    [InlineData(true, 1, 30, true, true)]
    [InlineData(true, 12, 30, true, false)]
    [InlineData(true, 3, 0, true, false)]
    [InlineData(false, 0, 2, true, false)]
    [InlineData(false, 0, 0, false, false)]
    public void ARoundIsThere_AndAReloadIsWorthIt_AsTheMagazineAndSpareRoundsSay(bool doReload, int left, int spare, bool hasRound, bool canReload)
    {
        var weapon = new WeaponBehavior { doReload = doReload, bulletsPerClip = 12, bulletsLeft = left, ammo = spare };

        Assert.Equal(hasRound, WeaponFiring.HasRound(weapon));
        Assert.Equal(canReload, WeaponFiring.CanReload(weapon));
    }
}
