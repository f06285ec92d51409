namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gun 3, the Coop Sweeper.</summary>
public sealed class BuyGun3 : BuyGun
{
    public override int GunNumber => 3;
}
