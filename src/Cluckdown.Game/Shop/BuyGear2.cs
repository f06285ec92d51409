using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gear 2: one grenade a purchase.</summary>
public sealed class BuyGear2 : ConsumableEntry
{
    public override int GearNumber => 2;

    protected override string CountLabel => "Grenade = ";

    protected override int Count
    {
        get => Variables.totalGernades;
        set => Variables.totalGernades = value;
    }

    protected override string CountName => nameof(Variables.totalGernades);
}
