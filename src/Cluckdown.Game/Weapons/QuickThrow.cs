using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The Grenade action: a grenade thrown without changing weapons for good. The grenade is taken, thrown as soon as it
/// is raised, and the weapon that was in the hands taken back. With the grenade already in the hands it is simply thrown;
/// with none owned nothing happens.
/// </summary>
public sealed class QuickThrow : Component
{
    /// <summary>Seconds the throw is given before the old weapon comes back.</summary>
    public const float FollowThrough = 0.35f;

    /// <summary>Longest wait, in seconds, for the grenade to come up; past it the throw is given up.</summary>
    private const float LongestRaise = 2f;

    public bool Throwing { get; private set; }

    protected override void Update()
    {
        if (Throwing || !Input.GetActionDown(GameActions.Grenade) || GetComponent<PlayerWeapons>() is not { } weapons)
            return;
        var grenade = Grenade(weapons);
        if (grenade is null || !WeaponFiring.HasRound(grenade.GetComponent<WeaponBehavior>()!))
            return;
        if (weapons.CurrentWeaponBehavior?.weaponNumber == WeaponRoster.GrenadeNumber)
        {
            grenade.FireNow();
            return;
        }

        StartCoroutine(Throw(weapons, grenade));
    }

    private static GrenadeThrow? Grenade(PlayerWeapons weapons)
    {
        foreach (var entry in weapons.weaponOrder)
        {
            if (entry.GetComponent<WeaponBehavior>() is { weaponNumber: WeaponRoster.GrenadeNumber })
                return entry.GetComponent<GrenadeThrow>();
        }

        return null;
    }

    private IEnumerator Throw(PlayerWeapons weapons, GrenadeThrow grenade)
    {
        Throwing = true;
        var before = weapons.currentWeapon;
        try
        {
            if (!weapons.SelectWeaponNumber(WeaponRoster.GrenadeNumber))
                yield break;
            var waited = 0f;
            while (!grenade.InHands && waited < LongestRaise)
            {
                waited += Time.DeltaTime;
                yield return null;
            }

            if (grenade.FireNow())
                yield return new Engine.Timing.WaitForSeconds(FollowThrough);
            weapons.SelectWeapon(before);
        }
        finally
        {
            Throwing = false;
        }
    }
}
