using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The grenade counter: shows the grenades owned, and a second into the mission loads them into the grenade weapon (number
/// <see cref="weaponNumber"/>) as its ammunition, on top of what it held.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and the console refer to them.
public sealed class Gernade_Script : Component
{
    private static readonly WaitForSeconds RefillDelay = new(1f);

    public Text? RemainingGrenades;

    /// <summary>The player's weapon object, then the grenade weapon's object once the refill has found it.</summary>
    public GameObject? weaponObj;

    /// <summary>The weapon that receives the grenades; one set in the scene is used when the player carries none numbered <see cref="weaponNumber"/>.</summary>
    public WeaponBehavior? grenadeWeapon;

    public PlayerWeapons? playerWeapons;

    public int weaponNumber = 10;

    private readonly TextCache _count = new();

    public IEnumerator GetGernadeammo()
    {
        yield return RefillDelay;
        weaponObj = KitLookup.Rig(Engine)?.weaponObj;
        playerWeapons = weaponObj?.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
        if (playerWeapons is not null)
        {
            foreach (var entry in playerWeapons.weaponOrder)
            {
                if (entry.GetComponent<WeaponBehavior>() is not { } weapon || weapon.weaponNumber != weaponNumber)
                    continue;
                weaponObj = entry;
                grenadeWeapon = weapon;
                break;
            }
        }

        if (grenadeWeapon is not null)
            grenadeWeapon.ammo += Variables.totalGernades;
    }

    protected override void Start() => StartCoroutine(GetGernadeammo());

    protected override void Update()
    {
        if (RemainingGrenades is not null)
            RemainingGrenades.Value = _count.Number(Variables.totalGernades);
    }
}
#pragma warning restore CA1707, IDE1006
