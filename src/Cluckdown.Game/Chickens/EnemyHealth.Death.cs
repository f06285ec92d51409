using System.Collections;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Weapons.Projectiles;

namespace Cluckdown.Game.Chickens;

// The two ways an enemy dies: swapped for a dead body that is pushed the way the hit went, or fallen as a ragdoll of its own parts.
public abstract partial class EnemyHealth
{
    /// <summary>The push given to a struck body of the dead body, and to its chest when nothing is struck.</summary>
    public const float DeadBodyPush = 10f;

    /// <summary>A blast pushes from this far below its centre, so bodies are thrown up as well as out.</summary>
    public const float BlastLift = 2.5f;

    private const float PushCastRadius = 0.2f;
    private const float PushCastReach = 750f;

    /// <summary>The death of an enemy without ragdoll bodies: its dead body is put in its place, pushed, and the enemy goes.</summary>
    public void Die()
    {
        var ai = AIComponent;
        PlayDieSound();
        Unregister(ai);
        if (ai?.agent is { } agent)
            agent.isStopped = true;
        ai?.StopAllCoroutines();
        if (deadReplacement is null)
            return;
        var enemy = myTransform ?? Transform;
        foreach (var arrow in enemy.GameObject.GetComponentsInChildren<ArrowObject>(includeInactive: true))
            arrow.Release();
        var body = Instantiate(deadReplacement, enemy.Position, enemy.Rotation);
        dead = body.Transform;
        RemoveBodyComponent = body.GetComponent<RemoveBody>();
        CopyTransformsRecurse(enemy, dead);
        if (ai?.PlayerCapsule is { } capsule)
        {
            foreach (var collider in body.GetComponentsInChildren<Collider>())
                Physics.IgnoreCollision(collider, capsule);
        }

        // The enemy's own parts would stand in the way of the cast (they share the dead body's pose), and it is about to go.
        if (ai is not null)
        {
            foreach (var collider in ai.AIColliders)
                collider.Enabled = false;
        }

        PushDeadBody(body, enemy.Position);
        LevelManager.EnemyKilled_PopUp1?.SetActive(true);
        ApplyBodyRemoval();
        Destroy(notParent && Transform.Parent is { } parent ? parent.GameObject : GameObject);
    }

    /// <summary>The death of a ragdoll enemy: it stops, its parts go limp on the next frame, and the struck one is pushed.</summary>
    public void RagDollDie(Rigidbody? hitBody, float bodyForce)
    {
        var ai = AIComponent;
        PlayDieSound();
        Unregister(ai);
        if (ai?.AnimatorComponent is { } animator)
            animator.Enabled = false;
        ragdollActive = true;
        if (ai?.NPCAttackComponent is { } attack)
        {
            if (attack.muzzleFlash is { } flash)
                flash.Enabled = false;
            attack.Enabled = false;
        }

        if (ai is not null)
        {
            ai.StopAllCoroutines();
            if (ai.agent is { } agent)
                agent.Enabled = false;
            ai.Enabled = false;
        }

        StartCoroutine(ApplyForce(hitBody, bodyForce));
        ApplyBodyRemoval();
    }

    /// <summary>The push of a ragdoll death, a moment after it (the parts must have gone limp): <paramref name="force"/> is not read.</summary>
    public IEnumerator ApplyForce(Rigidbody? body, float force)
    {
        yield return new WaitForSeconds(0.02f);
        if (explosionCheck)
        {
            var centre = (myTransform ?? Transform).Position;
            foreach (var part in bodies)
                part.AddForce(BlastDirection(centre) * Random.Range(2.5f, 4.5f), ForceMode.Impulse);
        }
        else
        {
            body?.AddForce(attackDir2 * attackForce, ForceMode.Impulse);
        }
    }

    /// <summary>Puts <paramref name="dst"/> in <paramref name="src"/>'s pose, and each child of it in the pose of <paramref name="src"/>'s child of the same name.</summary>
    public static void CopyTransformsRecurse(Transform src, Transform dst)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
        foreach (var child in dst.Children)
        {
            if (src.Find(child.GameObject.Name) is { } namesake)
                CopyTransformsRecurse(namesake, child);
        }
    }

    private void PushDeadBody(GameObject body, Vector3 enemyPosition)
    {
        if (Physics.SphereCast(attackerPos2, PushCastRadius, attackDir2, out var hit, PushCastReach, raymask)
            && hit.Rigidbody is { } struck && attackDir2.X != 0f)
        {
            struck.AddForce(attackDir2 * DeadBodyPush, ForceMode.Impulse);
            return;
        }

        foreach (var part in body.GetComponentsInChildren<Rigidbody>())
        {
            if (!part.Enabled)
                continue;
            if (explosionCheck)
                part.AddForce(BlastDirection(enemyPosition) * Random.Range(4.5f, 7.5f), ForceMode.Impulse);
            else if (part.GameObject.Name == "Chest")
                part.AddForce(Normalised(enemyPosition - attackerPos2) * DeadBodyPush, ForceMode.Impulse);
        }
    }

    private Vector3 BlastDirection(Vector3 enemyPosition) => Normalised(enemyPosition - (attackerPos2 - new Vector3(0f, BlastLift, 0f)));

    // A hit from right where the enemy stands has no direction to push along: it is pushed up.
    private static Vector3 Normalised(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.UnitY;

    private void PlayDieSound()
    {
        if (dieSound is not null)
            Audio.PlayClipAtPoint(dieSound, (myTransform ?? Transform).Position, volume: 1f, spatialBlend: 1f, pitch: 1f, minDistance: 1f, maxDistance: 500f);
    }

    private static void Unregister(AI? ai)
    {
        if (ai is null)
            return;
        ai.NPCRegistryComponent?.Unregister(ai);
        if (ai.spawned && ai.NPCSpawnerComponent is { } spawner)
            spawner.UnregisterSpawn(ai);
    }

    private void ApplyBodyRemoval()
    {
        if (RemoveBodyComponent is null)
            return;
        RemoveBodyComponent.Enabled = removeBody;
        if (removeBody)
            RemoveBodyComponent.bodyStayTime = bodyStayTime;
    }
}
