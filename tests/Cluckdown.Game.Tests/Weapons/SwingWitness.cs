using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

/// <summary>A receiver that notes, with every hit, whether the player's weapon was in its swing at that moment.</summary>
internal sealed class SwingWitness : Component, IDamageReceiver
{
    public WeaponBehavior? Knife { get; set; }

    public List<(float Damage, bool IsPlayer, bool IsExplosion, float SwingDelay, bool Active)> Hits { get; } = [];

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        Hits.Add((damage, isPlayer, isExplosion, Knife!.meleeSwingDelay, Knife.meleeActive));
}
