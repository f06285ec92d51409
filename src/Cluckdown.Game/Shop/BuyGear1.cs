namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gear 1, the Feather Vest: bought once, like a gun, and owned from the entry's first start.</summary>
public sealed class BuyGear1 : OwnedItemEntry
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to it.
    public int IsGearSold;
#pragma warning restore IDE1006

    public override string Key => GunKeys.GearBought(1);

    protected override bool OwnedFromFirstStart => true;

    protected override int Flag
    {
        get => IsGearSold;
        set => IsGearSold = value;
    }

#pragma warning disable IDE1006 // The buy button's operation, named as the scenes bind it.
    public void buyGear() => Buy();
#pragma warning restore IDE1006
}
