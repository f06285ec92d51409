using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// A shot that strikes at once: each pellet leaves the eye in its own direction within the spread, meets the first collider
/// of <see cref="KitLayers.ShotMask"/> within the weapon's range, and hands that one hit of the player's to
/// <see cref="Hits"/>, the pellet's direction as the hit's, so a chicken killed by it falls away from the shooter.
/// </summary>
public static class HitScan
{
    /// <summary>
    /// Fires one shot of <paramref name="weapon"/> from <paramref name="origin"/> along <paramref name="aim"/> with a cone
    /// of <paramref name="spread"/> degrees, writing each pellet's fate into <paramref name="pellets"/> (as many as fit).
    /// Returns how many pellets were fired.
    /// </summary>
    public static int Fire(
        PhysicsWorld physics, RandomSource random, WeaponProfile weapon, Vector3 origin, Vector3 aim, float spread, Transform? shooter, Span<PelletHit> pellets)
    {
        var count = Math.Min(weapon.Pellets, pellets.Length);
        for (var i = 0; i < count; i++)
        {
            var direction = Spread.Pellet(aim, spread, random);
            if (!physics.Raycast(origin, direction, out var hit, weapon.Range, KitLayers.ShotMask))
            {
                pellets[i] = new PelletHit(direction, null, origin + direction * weapon.Range, Vector3.Zero, HitTarget.Nothing);
                continue;
            }

            var reached = Hits.Deliver(hit.Collider, weapon.Damage, direction, origin, shooter, isPlayer: true, isExplosion: false);
            pellets[i] = new PelletHit(direction, hit.Collider, hit.Point, hit.Normal, reached);
        }

        return count;
    }
}
