using System.Collections;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The knife's swing. For the whole swing the weapon counts as in a melee swing (its swing delay is above 0), and while
/// the blade comes through it is melee-active: that is when it strikes the first thing within reach in front of the eye,
/// so a chicken stabbed from behind takes the heavy stab. A swing uses no round.
/// </summary>
public sealed class KnifeSwing : WeaponFire
{
    /// <summary>Seconds from the start of the swing to the blade coming through.</summary>
    public const float WindUp = 0.1f;

    /// <summary>Seconds the blade stays active.</summary>
    public const float Stroke = 0.1f;

    /// <summary>How thick the blade's sweep is, in metres.</summary>
    public const float SweepRadius = 0.3f;

    /// <summary>What the last swing reached.</summary>
    public HitTarget LastStruck { get; private set; }

    protected override bool Aims => false;

    protected override bool Loaded => true;

    protected override void Shoot()
    {
        Weapon.meleeSwingDelay = Profile.SwingTime;
        StartCoroutine(Swing());
    }

    protected override void Update()
    {
        Weapon.meleeSwingDelay = MathF.Max(0f, Weapon.meleeSwingDelay - Time.DeltaTime);
        base.Update();
    }

    private IEnumerator Swing()
    {
        LastStruck = HitTarget.Nothing;
        yield return new WaitForSeconds(WindUp);
        Weapon.meleeActive = true;
        var eye = Eye.Position;
        var aim = Aim;
        // Swept from a little behind the eye, so a bird pressed right up against the player is not missed; the player's
        // own capsule is not in the shot mask.
        var from = eye - aim * SweepRadius;
        if (Physics.SphereCast(from, SweepRadius, aim, out var hit, Profile.Range + SweepRadius, KitLayers.ShotMask))
        {
            LastStruck = Hits.Deliver(hit.Collider, Profile.Damage, aim, eye, Weapon.PlayerController.Transform, isPlayer: true, isExplosion: false);
            var effects = CombatEffects.In(Engine);
            if (LastStruck == HitTarget.Receiver)
                effects.FeatherBurst(hit.Point, aim, 12);
            else
                effects.Impact(hit.Point, hit.Normal);
            Weapon.Manager.GetComponent<HitMarker>()?.Show(LastStruck);
        }

        yield return new WaitForSeconds(Stroke);
        Weapon.meleeActive = false;
    }
}
