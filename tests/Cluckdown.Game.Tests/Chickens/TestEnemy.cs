using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;

namespace Cluckdown.Game.Tests.Chickens;

/// <summary>An enemy of <see cref="EnemyStage"/>: its root, brain, health and two parts.</summary>
internal sealed record TestEnemy(GameObject Root, AI Ai, EnemyHealth Health, BodyPartReceiver Chest, BodyPartReceiver Head)
{
    /// <summary>A hit from where the stage's player stands, toward the enemy.</summary>
    public void Hit(float damage, bool isPlayer = true, bool isExplosion = false, Transform? attacker = null) =>
        Health.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, attacker ?? Ai.playerObj?.Transform, isPlayer, isExplosion, null, 2.75f);
}
