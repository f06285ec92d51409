namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 4.</summary>
public sealed class GunEquip4 : GunEquip
{
    public override int GunNumber => 4;
}
