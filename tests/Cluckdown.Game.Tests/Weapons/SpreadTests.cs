/*
 * Checks Spread.Angle, which works out the width of a shot's cone from the weapon and the player's
 * state, and Spread.Pellet, which draws a direction inside such a cone. A gun with simple figures
 * tests the sum itself. The roster tests compare the game's weapons with one another, so changing
 * a weapon's figures can fail them while the sum is unchanged.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class SpreadTests
{
    private static readonly WeaponProfile Gun = WeaponRoster.CoopSweeper with
    {
        Spread = 2f, MovingSpread = 3f, AirSpread = 5f, AimSpread = 0.5f,
    };

    /// <summary>
    /// The parts are added and aiming then scales the whole, bloom included: on the move, aimed,
    /// with a bloom of 1, (2 + 3 + 1) * 0.5 gives 3. A negative bloom counts as zero, so -4 leaves
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, 2f)]
    [InlineData(true, false, false, 0f, 5f)]
    [InlineData(false, true, false, 0f, 7f)]
    [InlineData(true, true, false, 0f, 10f)]
    [InlineData(false, false, true, 0f, 1f)]
    [InlineData(true, true, true, 0f, 5f)]
    [InlineData(false, false, false, 1.5f, 3.5f)]
    [InlineData(true, false, true, 1f, 3f)]
    [InlineData(false, false, false, -4f, 2f)]
    public void TheCone_WidensOnTheMoveAndInTheAir_GrowsWithBloom_AndNarrowsWhenAiming(bool moving, bool airborne, bool aiming, float bloom, float expected)
    {
        Assert.Equal(expected, Spread.Angle(Gun, moving, airborne, aiming, bloom), 1e-5f);
    }

    [Fact]
    public void AcrossTheRoster_AimingIsNeverLessAccurate_AndMovingNeverMore()
    {
        foreach (var weapon in WeaponRoster.All.Where(w => w.Kind is WeaponKind.Gun or WeaponKind.Bow))
        {
            Assert.True(Spread.Angle(weapon, false, false, true, 0f) <= Spread.Angle(weapon, false, false, false, 0f), weapon.Name);
            // Strictly greater, so a gun or bow whose moving spread is zero fails here, while
            // aiming may leave the cone unchanged.
            Assert.True(Spread.Angle(weapon, true, false, false, 0f) > Spread.Angle(weapon, false, false, false, 0f), weapon.Name);
        }
    }

    [Fact]
    public void TheSniperAimed_IsTheTightestShot_AndTheShotgunTheWidest()
    {
        var guns = WeaponRoster.All.Where(w => w.Kind == WeaponKind.Gun).ToArray();

        var aimed = guns.MinBy(w => Spread.Angle(w, false, false, true, 0f));
        var widest = guns.MaxBy(w => Spread.Angle(w, false, false, false, 0f));

        Assert.Same(WeaponRoster.BarnSniper, aimed);
        Assert.Same(WeaponRoster.PumpShotgun, widest);
    }

    [Fact]
    public void Pellets_StayInTheCone_AndDoNotAllGoTheSameWay()
    {
        var random = new RandomSource(5);
        // An aim off the main axes shows that the cone is built around the given direction.
        var aim = Vector3.Normalize(new Vector3(0.2f, 0.1f, 1f));

        var pellets = Enumerable.Range(0, 8).Select(_ => Spread.Pellet(aim, 6f, random)).ToArray();

        // The extra 0.001 allows for rounding at the cone's edge.
        Assert.All(pellets, p => Assert.True(Cone.AngleBetween(aim, p) <= 6.001f));
        Assert.True(pellets.Distinct().Count() == pellets.Length);
    }
}
