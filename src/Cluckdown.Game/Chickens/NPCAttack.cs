using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// A rooster's peck: a little damage to what it goes for, once every <see cref="attackInterval"/> seconds at most, through the
/// one road every hit takes (<see cref="Hits"/>), as an enemy's attack (not the player's, not an explosion). The Feather Vest
/// ("IsGearSold1" is 1) takes half of it off.
/// </summary>
public sealed class NPCAttack : Component
{
#pragma warning disable IDE1006 // Named as the kit's AI and the health components refer to them.
    public float damage = 4f;

    /// <summary>Seconds of game time between two pecks.</summary>
    public float attackInterval = 0.8f;

    /// <summary>Metres from its feet to what it can reach.</summary>
    public float range = 0.95f;

    /// <summary>The flash of a gun-carrying enemy; a chicken has none.</summary>
    public MeshRenderer? muzzleFlash;

    public AudioClip? attackSound;
#pragma warning restore IDE1006

    private const float VestShare = 0.5f;

    private double _ready;

    /// <summary>Whether a peck would land now: the last one is long enough ago.</summary>
    public bool IsReady => Time.Time >= _ready;

    /// <summary>The damage one peck does to the player, after the vest.</summary>
    public float PeckDamage => Prefs.GetInt(PreferenceKeys.IsGearSold1, 0) == 1 ? damage * VestShare : damage;

    /// <summary>Pecks <paramref name="target"/> if it is ready; what the hit reached, or nothing when it was not ready.</summary>
    public HitTarget Peck(Collider target)
    {
        if (!IsActiveAndEnabled || !IsReady)
            return HitTarget.Nothing;
        _ready = Time.Time + attackInterval;
        var from = Transform.Position;
        var toward = target.Transform.Position - from;
        var direction = toward.LengthSquared() > 1e-8f ? Vector3.Normalize(toward) : Transform.Forward;
        if (attackSound is not null)
            Audio.PlayClipAtPoint(attackSound, from, volume: 0.7f, spatialBlend: 1f, pitch: Random.Range(0.9f, 1.1f), minDistance: 1f, maxDistance: 20f);
        return Hits.Deliver(target, PeckDamage, direction, from, Transform, isPlayer: false, isExplosion: false);
    }
}
