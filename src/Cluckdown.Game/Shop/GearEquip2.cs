using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>The loadout button of gear 2, the grenades: usable while the player holds at least one, bought or given.</summary>
public sealed class GearEquip2 : LoadoutEntry
{
    public override string Key => GunKeys.GearBought(2);

    protected override bool Owned => Variables.totalGernades > 0;
}
