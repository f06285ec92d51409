/*
 * Holds the fixed figures of the player's weapons as shared read-only records and looks them up by
 * shop gun or by weapon number. Both lookups scan the one list, All, and return the same instances
 * as the named fields. WeaponRig starts a loadout with Knife, asks OfShopGun for each owned gun
 * and ends with Grenade. Static initialisers run from top to bottom, so All must stay below the
 * fields it lists, or it would capture nulls.
 */
namespace Cluckdown.Game.Weapons;

/// <summary>
/// Every weapon the player can carry, in weapon-number order. Gun N of the shop is weapon N + 1; the knife and the
/// grenade are always carried. The figures are the ones the shop describes.
/// </summary>
public static class WeaponRoster
{
    public const int KnifeNumber = 1;
    /// <summary>
    /// Numbers 8 and 9 belong to no weapon, so OfNumber returns null for them.
    /// </summary>
    public const int GrenadeNumber = 10;

    /// <summary>
    /// The 0.35 s swing ends before the 0.55 s interval does; WeaponView divides by SwingTime to
    /// pose the swing.
    /// </summary>
    public static readonly WeaponProfile Knife = new()
    {
        Number = KnifeNumber, Name = "Knife", Kind = WeaponKind.Melee, Damage = 50f, FireInterval = 0.55f, Range = 1.6f, SwingTime = 0.35f,
    };

    /// <summary>
    /// Bloom reaches its cap on the third quick shot if none wears off: 0.8, 1.6, then 2 instead of
    /// 2.4.
    /// </summary>
    public static readonly WeaponProfile FarmPistol = new()
    {
        Number = 2, ShopNumber = 1, Name = "Farm Pistol", Kind = WeaponKind.Gun, Damage = 25f, FireInterval = 1f / 3f,
        Magazine = 12, Reserve = 72, ReloadTime = 1.4f, Range = 120f,
        Spread = 1.2f, MovingSpread = 2.5f, AirSpread = 5f, Bloom = 0.8f, MaxBloom = 2f, AimSpread = 0.4f, AimFieldOfView = 62f,
        RecoilPitch = 1.6f, RecoilYaw = 0.5f,
    };

    /// <summary>
    /// Damage is for one pellet, so a full hit deals 8 x 12 = 96 before multipliers.
    /// </summary>
    public static readonly WeaponProfile PumpShotgun = new()
    {
        Number = 3, ShopNumber = 2, Name = "Pump Shotgun", Kind = WeaponKind.Gun, Damage = 12f, Pellets = 8, FireInterval = 1f,
        Magazine = 6, Reserve = 36, ReloadTime = 2.2f, Range = 30f,
        Spread = 6f, MovingSpread = 1.5f, AirSpread = 3f, AimSpread = 0.8f, AimFieldOfView = 66f,
        RecoilPitch = 4.5f, RecoilYaw = 1.2f,
    };

    /// <summary>
    /// At 11 shots a second this deals up to 154 damage a second before multipliers.
    /// </summary>
    public static readonly WeaponProfile CoopSweeper = new()
    {
        Number = 4, ShopNumber = 3, Name = "Coop Sweeper", Kind = WeaponKind.Gun, Damage = 14f, FireInterval = 1f / 11f, Automatic = true,
        Magazine = 32, Reserve = 160, ReloadTime = 1.8f, Range = 80f,
        Spread = 1.8f, MovingSpread = 4.5f, AirSpread = 6f, Bloom = 0.35f, MaxBloom = 3f, AimSpread = 0.55f, AimFieldOfView = 62f,
        RecoilPitch = 0.8f, RecoilYaw = 0.6f,
    };

    /// <summary>
    /// The 42 degree zoom stays above WeaponView's 25 degree scope limit, so the rifle remains
    /// drawn while aimed.
    /// </summary>
    public static readonly WeaponProfile RanchRifle = new()
    {
        Number = 5, ShopNumber = 4, Name = "Ranch Rifle", Kind = WeaponKind.Gun, Damage = 30f, FireInterval = 1f / 7f, Automatic = true,
        Magazine = 25, Reserve = 125, ReloadTime = 2f, Range = 200f,
        Spread = 0.6f, MovingSpread = 2.5f, AirSpread = 5f, Bloom = 0.25f, MaxBloom = 1.5f, AimSpread = 0.3f, AimFieldOfView = 42f, ZoomSensitivity = 0.6f,
        RecoilPitch = 1.2f, RecoilYaw = 0.4f,
    };

    /// <summary>
    /// With RecoilYaw left at 0, the kick is purely upward.
    /// </summary>
    public static readonly WeaponProfile HuntingBow = new()
    {
        Number = 6, ShopNumber = 5, Name = "Hunting Bow", Kind = WeaponKind.Bow, Damage = 60f, FireInterval = 0.9f,
        Magazine = 1, Reserve = 30, ReloadTime = 0.6f, Range = 150f, LaunchSpeed = 45f, Silent = true,
        Spread = 0.3f, MovingSpread = 1.5f, AirSpread = 4f, AimSpread = 0.5f, AimFieldOfView = 58f, ZoomSensitivity = 0.85f,
        RecoilPitch = 0.6f,
    };

    /// <summary>
    /// An 18 degree view counts as a scope, so WeaponView hides the gun once nearly aimed. Aiming
    /// shrinks the standing cone from 3 to 0.09 degrees.
    /// </summary>
    public static readonly WeaponProfile BarnSniper = new()
    {
        Number = 7, ShopNumber = 6, Name = "Barn Sniper", Kind = WeaponKind.Gun, Damage = 120f, FireInterval = 1.2f,
        Magazine = 5, Reserve = 25, ReloadTime = 2.6f, Range = 500f,
        Spread = 3f, MovingSpread = 4f, AirSpread = 6f, AimSpread = 0.03f, AimFieldOfView = 18f, ZoomSensitivity = 0.25f,
        RecoilPitch = 5f, RecoilYaw = 1f,
    };

    /// <summary>
    /// ShopNumber stays 0, so WeaponRig adds it directly. The interval is shorter than the fuse, so
    /// a second throw can precede the first blast.
    /// </summary>
    public static readonly WeaponProfile Grenade = new()
    {
        Number = GrenadeNumber, Name = "Grenade", Kind = WeaponKind.Grenade, Damage = 160f, FireInterval = 1f, Reloads = false,
        Range = 7f, BlastRadius = 7f, Fuse = 2.5f, LaunchSpeed = 13f,
    };

    /// <summary>The whole roster in weapon-number order.</summary>
    public static IReadOnlyList<WeaponProfile> All { get; } =
        [Knife, FarmPistol, PumpShotgun, CoopSweeper, RanchRifle, HuntingBow, BarnSniper, Grenade];

    /// <summary>The weapon of shop gun <paramref name="shopNumber"/> (1 to 6).</summary>
    public static WeaponProfile OfShopGun(int shopNumber) =>
        All.FirstOrDefault(p => p.ShopNumber == shopNumber) ?? throw new ArgumentOutOfRangeException(nameof(shopNumber), shopNumber, "The shop sells guns 1 to 6.");

    /// <summary>The weapon numbered <paramref name="number"/>, or null.</summary>
    public static WeaponProfile? OfNumber(int number) => All.FirstOrDefault(p => p.Number == number);
}
