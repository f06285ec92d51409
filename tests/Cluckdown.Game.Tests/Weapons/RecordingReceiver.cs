/*
 * Keeps each ApplyDamage call as one entry with all its arguments, in order of arrival, so a test
 * can check both how many hits landed and what each carried.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

/// <summary>A receiver that keeps every hit it is dealt.</summary>
internal sealed class RecordingReceiver : Component, IDamageReceiver
{
    public List<Hit> Hits { get; } = [];

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        Hits.Add(new Hit(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion));

    public readonly record struct Hit(float Damage, Vector3 AttackDir, Vector3 AttackerPos, Transform? Attacker, bool IsPlayer, bool IsExplosion);
}
