namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gun 2.</summary>
public sealed class GunEquip2 : GunEquip
{
    public override int GunNumber => 2;
}
