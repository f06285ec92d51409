namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 1.</summary>
public sealed class GunEquip1 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(1);
}
