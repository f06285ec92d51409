namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 3.</summary>
public sealed class GunEquip3 : GunEquip
{
    public override int GunNumber => 3;
}
