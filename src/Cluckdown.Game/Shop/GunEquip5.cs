namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 5.</summary>
public sealed class GunEquip5 : GunEquip
{
    public override int GunNumber => 5;
}
