namespace Cluckdown.Game.Shop;

/// <summary>The shop entry of gun 6, the Barn Sniper.</summary>
public sealed class BuyGun6 : BuyGun
{
    public override int GunNumber => 6;
}
