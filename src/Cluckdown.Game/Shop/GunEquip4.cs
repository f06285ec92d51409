namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 4.</summary>
public sealed class GunEquip4 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(4);
}
