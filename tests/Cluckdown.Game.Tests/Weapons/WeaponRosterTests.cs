/*
 * Holds the mission's weapon figures to what the shop tells the player. The theories take each
 * shop gun number, fetch its profile from WeaponRoster and its entry from ShopRoster, and look for
 * the profile's numbers in the shop's description. Changing a damage, reserve, magazine or rate in
 * one place therefore fails here until the other agrees. The last test covers the roster itself:
 * its order, its unique numbers and its lookups.
 */
using System.Globalization;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class WeaponRosterTests
{
    public static TheoryData<int> ShopGuns => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(ShopGuns))]
    public void ShopGunN_IsWeaponNPlusOne_UnderTheShopsName(int shopNumber)
    {
        var weapon = WeaponRoster.OfShopGun(shopNumber);

        Assert.Equal(shopNumber + 1, weapon.Number);
        Assert.Equal(ShopRoster.Gun(shopNumber).Name, weapon.Name);
    }

    [Theory]
    [MemberData(nameof(ShopGuns))]
    public void WhatTheShopSaysOfAGun_IsWhatTheMissionDoes(int shopNumber)
    {
        var weapon = WeaponRoster.OfShopGun(shopNumber);
        var said = ShopRoster.Gun(shopNumber).Description;

        Assert.Contains(Number(weapon.Damage) + " damage", said, StringComparison.Ordinal);
        Assert.Contains(Number(weapon.Reserve), said, StringComparison.Ordinal);
        if (weapon.Pellets > 1)
            Assert.Contains(weapon.Pellets + " pellets", said, StringComparison.Ordinal);
        // The trailing space keeps a magazine of 12 from being found inside a number such as 120.
        if (weapon.Kind == WeaponKind.Gun)
            Assert.Contains(weapon.Magazine + " ", said, StringComparison.Ordinal);
        // The text may give the rate either way. An interval of 0.5 passes with "2 shot" or with
        // "0.5 s".
        var perSecond = 1f / weapon.FireInterval;
        Assert.True(
            said.Contains(Number(MathF.Round(perSecond)) + " shot", StringComparison.Ordinal) ||
            said.Contains(Number(weapon.FireInterval) + " s", StringComparison.Ordinal),
            $"The shop's text does not give {weapon.Name}'s rate: {said}");
    }

    [Fact]
    public void TheGrenade_DoesNotReload_AndGoesOffAsTheShopSays()
    {
        var said = ShopRoster.GearItem(2).Description;

        Assert.False(WeaponRoster.Grenade.Reloads);
        Assert.Contains(Number(WeaponRoster.Grenade.Damage) + " damage", said, StringComparison.Ordinal);
        Assert.Contains(Number(WeaponRoster.Grenade.Fuse) + " s", said, StringComparison.Ordinal);
        Assert.Contains(Number(WeaponRoster.Grenade.BlastRadius) + " m", said, StringComparison.Ordinal);
    }

    [Fact]
    public void TheRoster_IsInWeaponNumberOrder_WithEveryNumberOnce_AndEveryOtherWeaponReloads()
    {
        var numbers = WeaponRoster.All.Select(w => w.Number).ToArray();

        // Equality with the sorted list allows repeats, so the distinct count below is needed to
        // prove that each number occurs once.
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
        Assert.All(WeaponRoster.All.Where(w => w != WeaponRoster.Grenade), w => Assert.True(w.Reloads, w.Name));
        // The two lookups treat an unknown number differently: OfNumber returns null, while
        // OfShopGun throws.
        Assert.Null(WeaponRoster.OfNumber(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => WeaponRoster.OfShopGun(7));
    }

    /// <summary>
    /// The invariant culture writes 0.5 with a point on every machine, as the descriptions are
    /// compared character by character.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
