using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The receiver on one body part of an enemy, as the kit's <see cref="LocationDamage"/> and the game's own
/// <c>ChickenLocationDamage</c> both have it: a hit from the player is scaled by the part's multiplier, every hit goes on to
/// the enemy's health, and a part with a headshot sound is a head, where a player's killing hit counts a headshot. The two
/// differ only in which health of the AI they forward to.
/// </summary>
public abstract class BodyPartReceiver : Component, IDamageReceiver, ICollisionListener
{
    public const string MissingReferenceMessage =
        "<color=red>LocationDamage:</color> NPC body part hit without reference to its main AI script component, please set reference in inspector.";

#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public AI? AIComponent;
    public float damageMultiplier = 1f;
    public float damageForce = 2.75f;

    /// <summary>The headshot sound; a part that has one is a head.</summary>
    public AudioClip? headShot;

    /// <summary>Set once this part has counted a headshot; cleared whenever it becomes active.</summary>
    public bool headShotState;

    public float sloMoKillChance;
    public float sloMoTime = 0.9f;
    public Transform? myTransform;
    public Rigidbody? thisRigidBody;
#pragma warning restore IDE1006

    /// <summary>Farther than this from the attacker, a head hit counts no headshot.</summary>
    public const float HeadshotReach = 10000f;

    /// <summary>The health this part's hits go to.</summary>
    protected abstract EnemyHealth? HealthOf(AI ai);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (AIComponent is null || HealthOf(AIComponent) is not { } health)
        {
            Log.Info(MissingReferenceMessage);
            return;
        }

        // A head already dead counts nothing: only the hit that kills is a headshot.
        var wasAlive = health.hitPoints > 0f;
        if (!isPlayer)
        {
            health.ApplyDamage(damage, attackDir, attackerPos, attacker, false, isExplosion, thisRigidBody, damageForce);
            return;
        }

        health.ApplyDamage(damage * damageMultiplier, attackDir, attackerPos, attacker, true, isExplosion, thisRigidBody, damageForce);
        if (headShot is null || headShotState || health.hitPoints > 0f || !wasAlive || isExplosion)
            return;
        var here = (myTransform ?? Transform).Position;
        if (Vector3.Distance(here, attackerPos) >= HeadshotReach)
            return;
        Audio.PlayClipAtPoint(headShot, here, volume: 0.6f, spatialBlend: 0f, pitch: 1f, minDistance: 1f, maxDistance: 500f);
        if (sloMoKillChance >= Random.Value)
            AIComponent.StartPlayerBulletTime(sloMoTime);
        headShotState = true;
        LevelManager.HeadShots++;
        LevelManager.HeadShotPopUP1?.SetActive(true);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (AIComponent is not { Enabled: true })
            return;
        if (collision.Collider.GetComponent<LocationDamage>() is { AIComponent.Enabled: false })
            Physics.IgnoreCollision(collision.Collider, collision.ThisCollider);
    }

    protected override void OnEnable()
    {
        myTransform = Transform;
        headShotState = false;
        thisRigidBody = GetComponent<Rigidbody>();
    }
}
