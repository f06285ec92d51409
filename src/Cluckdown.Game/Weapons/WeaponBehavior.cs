using Cluckdown.Engine.Core;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// One weapon's state, on its weapon object under <see cref="PlayerWeapons"/>. It does nothing by itself: the weapon's own
/// components (firing, reloading, the melee swing, the throw) read and write these fields, and the HUD, the enemies and the
/// grenade counter read them.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed class WeaponBehavior : Component
{
    /// <summary>The number the weapon keys select it by (key 1 the knife, key 0 weapon 10, the grenade).</summary>
    public int weaponNumber;

    public string displayName = string.Empty;

    /// <summary>False for a weapon whose every shot is one of the owned grenades (<c>Variables.totalGernades</c>).</summary>
    public bool doReload = true;

    /// <summary>Spare rounds, not in the magazine.</summary>
    public int ammo;

    public int bulletsPerClip;

    /// <summary>Rounds in the magazine.</summary>
    public int bulletsLeft;

    /// <summary>Above 0 while a melee swing is under way.</summary>
    public float meleeSwingDelay;

    public bool meleeActive;

    public bool isMeleeWeapon;

    /// <summary>What the look's sensitivity is multiplied by while aiming; 1 leaves it as it is.</summary>
    public float zoomSensitivity = 1f;

    /// <summary>
    /// The camera's field of view, in degrees, while aiming through the sights; 0 keeps the player's own. The camera eases
    /// to it and back (<see cref="CameraControl"/>) and never widens the view for it.
    /// </summary>
    public float zoomFieldOfView;

    public bool isReloading;

    public bool isAiming;

    private PlayerWeapons? _manager;

    public bool IsMelee => isMeleeWeapon;

    /// <summary>The weapon manager this weapon is under; throws when it is under none.</summary>
    public PlayerWeapons Manager => _manager ??= GetComponentInParent<PlayerWeapons>()
        ?? throw new InvalidOperationException($"The weapon '{GameObject.Name}' is not under a weapon manager.");

    public FPSPlayer PlayerController => Manager.playerController;
}
#pragma warning restore CA1707, IDE1006
