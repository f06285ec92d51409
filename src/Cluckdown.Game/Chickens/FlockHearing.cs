using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Lets the flock hear the player's gunfire: a round gone from the magazine of the weapon in hand is a shot, and every bird
/// within <see cref="GunfireHearing"/> metres of the player hears it. The knife and the bow make no noise to speak of, and a
/// grenade is heard where it goes off, not where it is thrown. It watches the weapon's state, so it hears every gun however
/// it is fired.
/// </summary>
public sealed class FlockHearing : Component
{
    /// <summary>How far a shot carries to a chicken's ears, in metres.</summary>
    public const float GunfireHearing = 25f;

    /// <summary>The bow's weapon number: it looses its arrows without a sound the flock would notice.</summary>
    public const int SilentWeapon = 6;

    private GameObject? _player;
    private PlayerWeapons? _weapons;
    private WeaponBehavior? _watched;
    private int _rounds;

    public NPCRegistry? Registry { get; set; }

    protected override void Update()
    {
        var player = Registry?.FindPlayer();
        if (player != _player)
        {
            _player = player;
            _weapons = player?.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
        }

        var weapon = _weapons?.CurrentWeaponBehavior;
        if (weapon != _watched)
        {
            // A new weapon in hand: what it holds now is where its count starts.
            _watched = weapon;
            _rounds = weapon?.bulletsLeft ?? 0;
            return;
        }

        if (weapon is null)
            return;
        var rounds = weapon.bulletsLeft;
        if (rounds < _rounds && IsLoud(weapon))
            Registry!.Alarm(_player!.Transform.Position, GunfireHearing);
        _rounds = rounds;
    }

    private static bool IsLoud(WeaponBehavior weapon) => weapon.doReload && !weapon.IsMelee && weapon.weaponNumber != SilentWeapon;
}
