using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Bot;

// The weapon in the hands: the best one carried for the distance with rounds left, taken with its number key (on a pad,
// stepped to with the next-weapon button).
public sealed partial class AutoPlayer
{
    private double _nextSwitch = double.NegativeInfinity;

    /// <summary>The best weapon the player carries with rounds left for this distance; the knife when every gun is empty.</summary>
    private void ChooseWeapon(PlayerWeapons weapons, WeaponBehavior? current, float distance, double now)
    {
        if (weapons.IsSwitching || now < _nextSwitch || current is { isReloading: true })
            return;
        WeaponBehavior? best = null;
        var bestRank = int.MaxValue;
        foreach (var entry in weapons.weaponOrder)
        {
            if (entry.GetComponent<WeaponBehavior>() is not { } candidate)
                continue;
            var rank = Rank(candidate, distance);
            if (rank < bestRank)
            {
                bestRank = rank;
                best = candidate;
            }
        }

        if (best is null || best == current)
            return;
        var key = WeaponKey(best.weaponNumber);
        // A pad has no number keys: it steps through the weapons until the one wanted is in the hands.
        _fingers.Tap(_fingers.Thumbs is { } thumbs && thumbs.ButtonOf(key) is null ? GameActions.NextWeapon : key);
        _nextSwitch = now + 1.0;
    }

    /// <summary>Lower is better: the rifle, the SMG, the shotgun close in, the sniper far off, the pistol, the bow, then the knife.</summary>
    private static int Rank(WeaponBehavior weapon, float distance)
    {
        if (weapon.weaponNumber == WeaponRoster.KnifeNumber)
            return 100;
        if (!weapon.doReload || weapon.bulletsLeft + weapon.ammo <= 0)
            return int.MaxValue;
        return weapon.weaponNumber switch
        {
            5 => 1,
            4 => 2,
            3 => distance < 10f ? 0 : 6,
            7 => distance > 30f ? 0 : 5,
            2 => 4,
            6 => 7,
            _ => 50,
        };
    }

    private static Engine.Input.InputAction WeaponKey(int number) => number switch
    {
        1 => GameActions.Weapon1,
        2 => GameActions.Weapon2,
        3 => GameActions.Weapon3,
        4 => GameActions.Weapon4,
        5 => GameActions.Weapon5,
        6 => GameActions.Weapon6,
        7 => GameActions.Weapon7,
        8 => GameActions.Weapon8,
        9 => GameActions.Weapon9,
        _ => GameActions.Weapon0,
    };

    // A plain walk of the roster: looked up every frame, it must not allocate.
    private static WeaponProfile? ProfileOf(int number)
    {
        var all = WeaponRoster.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Number == number)
                return all[i];
        }

        return null;
    }
}
