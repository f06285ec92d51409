namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gun 5, the bow: owned, at no cost, from the first time the entry starts.</summary>
public sealed class BuyGun5 : BuyGun
{
    public override int GunNumber => 5;

    protected override bool OwnedFromFirstStart => true;
}
