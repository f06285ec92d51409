/*
 * Switches an enemy's bodies between animation and physics, acting only when the mode changes.
 * ragdollActive is the mode asked for, and ragdollState is true while the bodies are set up for
 * animation. A new enemy has both false, so Animate runs once; RagDollDie then sets ragdollActive,
 * and the next Update runs GoLimp once.
 */
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Chickens;

// Every frame a ragdoll enemy's bodies are kept in the mode its state asks for: driven by the animation while it lives,
// given over to physics once it has fallen.
public abstract partial class EnemyHealth
{
    /// <summary>How far in front of the fallen enemy its dropped gun lands.</summary>
    private const float GunThrow = 0.45f;

    protected override void Update()
    {
        // An enemy with a single body cannot fall as a ragdoll; Die swaps it for a dead body
        // instead.
        if (bodies.Length < 2)
            return;
        if (!ragdollActive && !ragdollState)
            Animate();
        else if (ragdollActive && ragdollState)
            GoLimp();
    }

    private void Animate()
    {
        foreach (var body in bodies)
            body.IsKinematic = true;
        if (AIComponent?.AnimatorComponent is { } animator)
            animator.Enabled = true;
        if (gunObj is not null)
        {
            gunObj.GameObject.SetActive(true);
            // Takes back the gun dropped in an earlier fall, now that the held one shows again.
            if (gunInst is not null)
                Destroy(gunInst);
        }

        ragdollState = true;
    }

    private void GoLimp()
    {
        var ai = AIComponent;
        if (ai?.AnimatorComponent is { } animator)
            animator.Enabled = false;
        // Done before the bodies are freed, so falling parts do not shove the player.
        if (ai?.PlayerCapsule is { IsActiveAndEnabled: true } capsule)
        {
            foreach (var collider in ai.AIColliders)
                Physics.IgnoreCollision(collider, capsule);
        }

        // ApplyForce waits for this: an impulse does not move a kinematic body.
        foreach (var body in bodies)
            body.IsKinematic = false;
        if (gunObj is not null)
            DropGun(ai);
        ragdollState = false;
    }

    private void DropGun(AI? ai)
    {
        // Hidden, not destroyed, because Animate shows it again and its pose places the dropped
        // one.
        gunObj!.GameObject.SetActive(false);
        if (gunItem is null)
            return;
        gunInst = Instantiate(gunItem, gunObj.Position, gunObj.Rotation);
        if (ai is not null && gunInst.GetComponent<Collider>() is { } gunCollider)
        {
            foreach (var collider in ai.AIColliders)
                Physics.IgnoreCollision(collider, gunCollider);
        }

        gunInst.Transform.Rotate(gunItemRotation);
        gunInst.Transform.Position += (myTransform ?? Transform).Forward * GunThrow;
        // The timer runs on the pickup, so it outlasts the enemy's removal; at zero or less none
        // is started.
        if (gunStayTime > 0f && gunInst.GetComponent<WeaponPickup>() is { } pickup)
            pickup.StartCoroutine(pickup.RemovePickup(gunStayTime));
    }
}
