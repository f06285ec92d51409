namespace Cluckdown.Game.Shop;

/// <summary>The shape the six gun entries share; each class is bound to its own gun number and stored key.</summary>
public abstract class BuyGun : OwnedItemEntry
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to it.
    public int IsGunSold;
#pragma warning restore IDE1006

    /// <summary>The gun's number in the shop, 1 to 6.</summary>
    public abstract int GunNumber { get; }

    public override string Key => GunKeys.Sold(GunNumber);

    protected override int Flag
    {
        get => IsGunSold;
        set => IsGunSold = value;
    }

#pragma warning disable IDE1006 // The buy button's operation, named as the scenes bind it.
    public void buyGun() => Buy();
#pragma warning restore IDE1006
}
