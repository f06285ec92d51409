using Cluckdown.Game.State;

namespace Cluckdown.Game.Weapons;

/// <summary>What one shot takes from a weapon's rounds, and what a reload puts back.</summary>
public static class WeaponFiring
{
    /// <summary>
    /// The firing routine's share of a shot, after the kick and the fire animation. A weapon in a melee swing gives up
    /// nothing. A weapon that does not reload (the grenade) takes every shot from the owned grenades: the record's
    /// <see cref="Variables.totalGernades"/> drops by one, then the weapon's ammunition; the count may go below zero,
    /// as nothing here holds it up. Any other weapon takes the shot from its magazine and leaves the grenades alone.
    /// The record is not saved here: the mission's per-frame save stores the new count.
    /// </summary>
    public static void TakeRound(WeaponBehavior weapon)
    {
        if (weapon.meleeSwingDelay > 0f || weapon.meleeActive)
            return;
        if (!weapon.doReload)
        {
            RecordSums.Add(ref Variables.totalGernades, -1, nameof(Variables.totalGernades), weapon.Log);
            weapon.ammo -= 1;
            return;
        }

        weapon.bulletsLeft -= 1;
    }

    /// <summary>Whether the next shot has a round to go with: a loaded one, or for the grenade an owned one.</summary>
    public static bool HasRound(WeaponBehavior weapon) => weapon.doReload ? weapon.bulletsLeft > 0 : weapon.ammo > 0;

    /// <summary>Whether a reload would put anything in: the magazine has room and spare rounds are left.</summary>
    public static bool CanReload(WeaponBehavior weapon) => weapon.doReload && weapon.bulletsLeft < weapon.bulletsPerClip && weapon.ammo > 0;

    /// <summary>Fills the magazine from the spare rounds, as far as they go.</summary>
    public static void Refill(WeaponBehavior weapon)
    {
        var moved = Math.Clamp(weapon.bulletsPerClip - weapon.bulletsLeft, 0, Math.Max(weapon.ammo, 0));
        weapon.bulletsLeft += moved;
        weapon.ammo -= moved;
    }
}
