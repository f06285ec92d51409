using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// An enemy's health, as the kit's <see cref="CharacterDamage"/> and the game's own <c>ChickenDamage</c> both have it: the hit
/// points and the hit (an alert of its AI against whoever hurt it, the heavy stab from behind), then the death, by swapping in
/// a dead body with a push or by turning the enemy itself into a ragdoll. The two differ only in what a death counts
/// (<see cref="CountKill"/>). Hits reach it through the body-part receivers, which scale them for the part struck.
/// </summary>
public abstract partial class EnemyHealth : Component, IDamageReceiver
{
#pragma warning disable IDE1006 // Named as the scenes, the receivers and scripts refer to them.
    public AI? AIComponent;
    public RemoveBody? RemoveBodyComponent;
    public float hitPoints = 100f;
    public float initialHitPoints;

    /// <summary>How hard the struck part is pushed when the enemy falls as a ragdoll.</summary>
    public float attackForce = 2.75f;

    public ObjectTemplate? gunItem;
    public Transform? gunObj;
    public GameObject? gunInst;
    public Vector3 gunItemRotation = new(0f, 180f, 180f);

    /// <summary>Every active rigid body of the enemy; two or more make it a ragdoll enemy.</summary>
    public Rigidbody[] bodies = [];

    public bool ragdollActive;

    /// <summary>Which mode the frame step applied last: true after the animated one.</summary>
    public bool ragdollState;

    public ObjectTemplate? deadReplacement;
    public Transform? dead;
    public AudioClip? dieSound;

    /// <summary>The dead-body swap destroys the parent's object instead of this one.</summary>
    public bool notParent;

    public bool removeBody;
    public float bodyStayTime = 15f;

    /// <summary>Seconds a dropped gun stays; 0 or less, it stays for good.</summary>
    public float gunStayTime = -1f;

    public float sloMoDeathChance;
    public bool sloMoBackstab = true;
    public float sloMoDeathTime = 0.9f;
    public float sloMoBackstabTime = 0.9f;
    public Vector3 attackerPos2;
    public Vector3 attackDir2;
    public Transform? myTransform;
    public bool explosionCheck;

    /// <summary>The layers the death push's sphere cast tests: the enemies' (layer 13).</summary>
    public int raymask = 1 << KitLayers.Enemy;
#pragma warning restore IDE1006

    /// <summary>A stab from behind with a melee weapon takes this many times the hit's damage.</summary>
    public const float BackstabFactor = 32f;

    /// <summary>Below this share of its full health before a hit, the hit alerts the enemy's AI.</summary>
    public const float AlertShare = 0.65f;

    /// <summary>Raised once, when the enemy dies, before any other step of the death.</summary>
#pragma warning disable IDE1006
    public event Action? onDie;
#pragma warning restore IDE1006

    public bool IsDead => hitPoints <= 0f;

    /// <summary>
    /// One hit. <paramref name="hitBody"/> is the struck part's rigid body (pushed when the enemy falls as a ragdoll);
    /// <paramref name="bodyForce"/> is passed on and changes nothing: the push uses <see cref="attackForce"/>.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion, Rigidbody? hitBody, float bodyForce)
    {
        if (hitPoints <= 0f)
            return;
        var ai = AIComponent;
        if (ai is not null && !ai.damaged && !ai.huntPlayer && hitPoints / initialHitPoints < AlertShare && !isExplosion && attacker is not null)
            Alert(ai, attacker, isPlayer);
        if (hitPoints - damage > 0f)
        {
            if (ai is { playerIsBehind: true } && ai.PlayerSwingsMelee)
            {
                hitPoints -= BackstabFactor * damage;
                if (sloMoBackstab)
                    ai.StartPlayerBulletTime(sloMoBackstabTime);
            }
            else
            {
                hitPoints -= damage;
            }
        }
        else
        {
            hitPoints = 0f;
        }

        attackDir2 = attackDir;
        attackerPos2 = attackerPos;
        explosionCheck = isExplosion;
        if (ai is not null)
            ai.attackedTime = (float)Time.Time;
        if (hitPoints > 0f)
            return;
        onDie?.Invoke();
        ai?.vocalFx?.Stop();
        CountKill();
        if (sloMoDeathChance >= Random.Value && isPlayer)
            ai?.StartPlayerBulletTime(sloMoDeathTime);
        if (bodies.Length <= 1)
            Die();
        else if (!ragdollActive)
            RagDollDie(hitBody, bodyForce);
    }

    /// <summary>
    /// A hit delivered to the health itself rather than to a body part (a one-body enemy struck where no part's receiver is):
    /// it takes the damage unscaled, and the body that would be pushed is the enemy's own.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, GetComponent<Rigidbody>(), attackForce);

    /// <summary>What a death counts beyond the body: the kit's enemies pay and count the kill; the game's own count nothing.</summary>
    protected virtual void CountKill()
    {
    }

    protected override void OnEnable()
    {
        myTransform = Transform;
        RemoveBodyComponent = GetComponent<RemoveBody>();
        if (removeBody && RemoveBodyComponent is not null)
            RemoveBodyComponent.Enabled = false;
        AIComponent ??= GetComponent<AI>();
        initialHitPoints = hitPoints;
        bodies = [.. GameObject.GetComponentsInChildren<Rigidbody>().Where(b => b.Enabled)];
    }

    protected override void Start() => SavedVariables.Load();

    private void Alert(AI ai, Transform attacker, bool isPlayer)
    {
        if (isPlayer)
        {
            if (ai.ignoreFriendlyFire)
                return;
            ai.target = ai.playerObj?.Transform;
            ai.targetEyeHeight = 0.25f * (ai.FPSWalker?.capsuleHeight ?? ai.PlayerCapsule?.Height ?? 0f);
            ai.playerAttacked = true;
            ai.TargetAIComponent = null;
            ai.damaged = true;
            return;
        }

        if (attacker.GameObject.GetComponent<AI>() is not { } other || other.factionNum == ai.factionNum)
            return;
        ai.target = attacker;
        ai.TargetAIComponent = other;
        ai.targetEyeHeight = other.eyeHeight;
        ai.damaged = true;
    }
}
