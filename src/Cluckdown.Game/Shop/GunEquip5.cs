namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 5.</summary>
public sealed class GunEquip5 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(5);
}
