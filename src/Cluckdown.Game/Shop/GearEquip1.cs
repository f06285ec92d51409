namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gear 1, the Feather Vest.</summary>
public sealed class GearEquip1 : LoadoutEntry
{
    public override string Key => GunKeys.GearBought(1);
}
