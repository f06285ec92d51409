namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 1.</summary>
public sealed class GunEquip1 : GunEquip
{
    public override int GunNumber => 1;
}
