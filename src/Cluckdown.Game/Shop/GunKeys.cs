using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>The ownership keys of the shop's guns and gear, by number.</summary>
public static class GunKeys
{
    private static readonly string[] GunsSold =
    [
        PreferenceKeys.IsGunSold1, PreferenceKeys.IsGunSold2, PreferenceKeys.IsGunSold3,
        PreferenceKeys.IsGunSold4, PreferenceKeys.IsGunSold5, PreferenceKeys.IsGunSold6,
    ];

    private static readonly string[] GearSold = [PreferenceKeys.IsGearSold1, PreferenceKeys.IsGearSold2, PreferenceKeys.IsGearSold3];

    /// <summary>"IsGunSold1" … "IsGunSold6".</summary>
    public static string Sold(int gun) => GunsSold[gun - 1];

    /// <summary>"IsGearSold1" … "IsGearSold3".</summary>
    public static string GearBought(int gear) => GearSold[gear - 1];
}
