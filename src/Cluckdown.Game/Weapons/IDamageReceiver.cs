using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// Something the kit's damage dealers can hurt: an enemy's body part, an enemy's health, the player. Weapons,
/// arrows, explosions, mines, damage zones and enemy attacks all deliver their hits through <see cref="Hits"/>.
/// </summary>
public interface IDamageReceiver
{
    /// <summary>One hit.</summary>
    /// <param name="damage">Hit points the hit takes before any multiplier of the receiver.</param>
    /// <param name="attackDir">Direction the hit travels, world space.</param>
    /// <param name="attackerPos">Where the attacker stood (an explosion's centre), world space.</param>
    /// <param name="attacker">The attacker's transform, when there is one.</param>
    /// <param name="isPlayer">The player dealt the hit.</param>
    /// <param name="isExplosion">An explosion dealt the hit.</param>
    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion);
}
