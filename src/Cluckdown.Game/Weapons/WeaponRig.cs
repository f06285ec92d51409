using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Shop;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>Fills a new player's weapon manager with the weapons the player carries into a mission.</summary>
public static class WeaponRig
{
    /// <summary>
    /// The view-model field of view: wide enough that the long guns sit in the corner, and unchanged when the view zooms,
    /// so aiming narrows the world and not the hands.
    /// </summary>
    public const float HeldFieldOfView = 62f;

    /// <summary>
    /// Adds the weapon objects under <paramref name="weapons"/> and to its <see cref="PlayerWeapons.weaponOrder"/>, in
    /// weapon-number order, each with its <see cref="WeaponBehavior"/>: the knife, every gun the shop has sold the player, and
    /// the grenade. The weapon manager takes the loadout's gun into the hands when it starts. Also adds the crosshair's
    /// hit mark and the grenade's quick throw to the manager, and has the camera draw the weapon layer over the world.
    /// The player template calls it once, while the player is built.
    /// </summary>
    public static void BuildInto(PlayerWeapons weapons)
    {
        foreach (var profile in Carried(weapons.Prefs))
            weapons.weaponOrder.Add(WeaponObjects.Build(weapons.Transform, profile));
        weapons.GameObject.AddComponent<HitMarker>();
        weapons.GameObject.AddComponent<QuickThrow>();
        if (weapons.Transform.Parent?.GameObject.GetComponent<Camera>() is { } camera)
        {
            camera.ViewModelLayers = 1 << KitLayers.Weapon;
            camera.ViewModelFieldOfView = HeldFieldOfView;
        }
    }

    /// <summary>What the player carries, in weapon-number order: the knife, the owned guns ("IsGunSoldN" is 1), the grenade.</summary>
    public static IReadOnlyList<WeaponProfile> Carried(IPreferenceStore prefs)
    {
        var carried = new List<WeaponProfile> { WeaponRoster.Knife };
        for (var gun = 1; gun <= ShopRoster.Guns.Count; gun++)
        {
            if (GunInHand.Owns(prefs, gun))
                carried.Add(WeaponRoster.OfShopGun(gun));
        }

        carried.Add(WeaponRoster.Grenade);
        return carried;
    }
}
