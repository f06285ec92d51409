namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gun 2, the Pump Shotgun.</summary>
public sealed class BuyGun2 : BuyGun
{
    public override int GunNumber => 2;
}
