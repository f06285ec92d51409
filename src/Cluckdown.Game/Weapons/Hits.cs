using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>The one road from a damage dealer to what it hurts: the receiver nearest the collider that was struck.</summary>
public static class Hits
{
    /// <summary>
    /// Delivers one hit to the receiver on <paramref name="collider"/>'s object, or failing that on its nearest parent
    /// that has one (a body part without a receiver of its own passes the hit to the enemy it belongs to).
    /// </summary>
    /// <returns>What was reached; <see cref="HitTarget.Nothing"/> when no receiver is there.</returns>
    public static HitTarget Deliver(
        Collider collider, float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        var receiver = ReceiverOf(collider.GameObject);
        if (receiver is null)
            return HitTarget.Nothing;
        receiver.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
        return receiver is Component { GameObject.Layer: KitLayers.Player } ? HitTarget.Player : HitTarget.Receiver;
    }

    /// <summary>The receiver that a hit on <paramref name="gameObject"/> goes to, or null.</summary>
    public static IDamageReceiver? ReceiverOf(GameObject gameObject)
    {
        for (var transform = gameObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (ReceiverOn(transform.GameObject) is { } receiver)
                return receiver;
        }

        return null;
    }

    /// <summary>The active receiver on <paramref name="gameObject"/> itself, or null.</summary>
    public static IDamageReceiver? ReceiverOn(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDamageReceiver receiver and Component { IsActiveAndEnabled: true })
                return receiver;
        }

        return null;
    }
}
