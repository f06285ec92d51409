using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The guns and gear the shop sells, by shop number (gun N is <c>BuyGunN</c>, gear N is <c>BuyGearN</c>). The weapons
/// in a mission are built to the same figures, so a description here is a promise about the mission.
/// </summary>
public static class ShopRoster
{
    public static IReadOnlyList<ShopItem> Guns { get; } =
    [
        new("Farm Pistol", Icon.Pistol, 500, "Semi-automatic: 25 damage, 3 shots a second, light spread. 12 rounds, 72 spare."),
        new("Pump Shotgun", Icon.Shotgun, 1500, "8 pellets of 12 damage in a wide cone, 1 shot a second, up to 30 m. 6 shells, 36 spare."),
        new("Coop Sweeper", Icon.Smg, 3000, "Fully automatic SMG: 14 damage, 11 shots a second; wide spread on the move. 32 rounds, 160 spare."),
        new("Ranch Rifle", Icon.Rifle, 5000, "Fully automatic: 30 damage, 7 shots a second, tight spread, aim zoom. 25 rounds, 125 spare."),
        new("Hunting Bow", Icon.Bow, 800, "Silent arrows of 60 damage that arc and stick; the flock stays calm. 1 every 0.9 s, 30 arrows."),
        new("Barn Sniper", Icon.Sniper, 8000, "120 damage, very tight, strong zoom when aiming; 1 shot every 1.2 s. 5 rounds, 25 spare."),
    ];

    public static IReadOnlyList<ShopItem> Gear { get; } =
    [
        new("Feather Vest", Icon.Vest, 2000, "A padded vest: rooster pecks do half damage to you."),
        new("Grenade", Icon.Grenade, 250, "+1 grenade. It bounces and goes off after 2.5 s: 160 damage at the centre, none past 7 m."),
        new("Health Pack", Icon.HealthPack, 200, "+1 health pack. In a mission, H or the heart button heals 100."),
    ];

    /// <summary>Gun <paramref name="number"/> (1 to 6) of the shop.</summary>
    public static ShopItem Gun(int number) => Guns[number - 1];

    /// <summary>Gear item <paramref name="number"/> (1 to 3) of the shop.</summary>
    public static ShopItem GearItem(int number) => Gear[number - 1];
}
