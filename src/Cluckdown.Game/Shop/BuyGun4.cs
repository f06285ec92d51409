namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gun 4, the Ranch Rifle.</summary>
public sealed class BuyGun4 : BuyGun
{
    public override int GunNumber => 4;
}
