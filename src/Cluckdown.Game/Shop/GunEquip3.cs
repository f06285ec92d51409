namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 3.</summary>
public sealed class GunEquip3 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(3);
}
