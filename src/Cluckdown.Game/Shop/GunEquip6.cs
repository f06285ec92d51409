namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 6.</summary>
public sealed class GunEquip6 : GunEquip
{
    public override int GunNumber => 6;
}
