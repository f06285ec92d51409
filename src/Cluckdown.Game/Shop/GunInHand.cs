using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.Shop;

/// <summary>
/// Which guns the player owns, and the one in their hands when a mission starts: the loadout's choice while they own it,
/// else the first gun they own. The loadout's "Equipped" and the mission's weapons both ask here, so they cannot disagree.
/// </summary>
public static class GunInHand
{
    /// <summary>The shop's guns the player has from the start, owned even before the shop has first written their flags.</summary>
    public static IReadOnlyList<int> OwnedFromStart { get; } = [1, 5];

    public static bool Owns(IPreferenceStore prefs, int gun) =>
        prefs.GetInt(GunKeys.Sold(gun), OwnedFromStart.Contains(gun) ? 1 : 0) == 1;

    /// <summary>The shop number of the gun in hand at a mission's start for the choice <paramref name="chosen"/>; null when no gun is owned.</summary>
    public static int? AtStart(IPreferenceStore prefs, int chosen)
    {
        if (chosen >= 1 && chosen <= ShopRoster.Guns.Count && Owns(prefs, chosen))
            return chosen;
        for (var gun = 1; gun <= ShopRoster.Guns.Count; gun++)
        {
            if (Owns(prefs, gun))
                return gun;
        }

        return null;
    }
}
