namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gear 2, the grenades.</summary>
public sealed class GearEquip2 : LoadoutEntry
{
    public override string Key => GunKeys.GearBought(2);
}
