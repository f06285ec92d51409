using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gear 3: one health pack a purchase.</summary>
public sealed class BuyGear3 : ConsumableEntry
{
    public override int GearNumber => 3;

    protected override string CountLabel => "Health Packs = ";

    protected override int Count
    {
        get => Variables.totalHealthPacks;
        set => Variables.totalHealthPacks = value;
    }

    protected override string CountName => nameof(Variables.totalHealthPacks);
}
