namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 6.</summary>
public sealed class GunEquip6 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(6);
}
