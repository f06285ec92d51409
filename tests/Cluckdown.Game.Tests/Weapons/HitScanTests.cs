/*
 * Fires HitScan.Fire into a physics scene and checks which collider each pellet strikes, what the
 * receivers are dealt and how far a shot reaches. The shots leave the origin along +Z, where the
 * tests place their targets and walls. Results are read from two sides: the pellet buffer says
 * what was struck, and each target's own list says what damage arrived.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class HitScanTests
{
    private readonly CombatScene _scene = new();
    /// <summary>
    /// Sixteen slots leave room for the eight pellets of the pump shotgun, the largest volley fired
    /// here. xUnit builds a new instance for each test, so no results carry over.
    /// </summary>
    private readonly PelletHit[] _pellets = new PelletHit[16];

    [Fact]
    public void AShot_StrikesTheFirstColliderInTheShotMask_AndOnlyThat()
    {
        // The player stands nearest, at 2, but that layer is outside the shot mask, so the ray
        // must go on to the target at 5.
        _scene.Target("Player", new Vector3(0f, 0f, 2f), radius: 0.5f, layer: KitLayers.Player);
        var first = _scene.Target("Near", new Vector3(0f, 0f, 5f));
        var second = _scene.Target("Far", new Vector3(0f, 0f, 9f));

        Fire(WeaponRoster.RanchRifle, spread: 0f);

        Assert.Single(first.Hits);
        Assert.Empty(second.Hits);
        Assert.Same(first.GetComponent<Engine.Physics.Collider>(), _pellets[0].Collider);
        Assert.Equal(HitTarget.Receiver, _pellets[0].Reached);
    }

    [Fact]
    public void AWallInFront_TakesTheShot_AndNothingBehindItIsHurt()
    {
        var wall = _scene.Wall(new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.2f));
        var behind = _scene.Target("Hen", new Vector3(0f, 0f, 6f));

        Fire(WeaponRoster.FarmPistol, spread: 0f);

        Assert.Empty(behind.Hits);
        Assert.Same(wall, _pellets[0].Collider);
        Assert.Equal(HitTarget.Nothing, _pellets[0].Reached);
        // The wall is 0.2 thick and centred at 3, so its near face is at 2.9, with a normal
        // pointing back at the shooter.
        Assert.Equal(2.9f, _pellets[0].Point.Z, 1e-3f);
        Assert.Equal(-Vector3.UnitZ, _pellets[0].Normal);
    }

    [Fact]
    public void EveryShotgunPellet_IsDeliveredOnItsOwn_AsAPlayersHitAlongItsOwnDirection()
    {
        var barn = _scene.Target("BarnSide", new Vector3(0f, 0f, 4f), radius: 2f);

        var fired = Fire(WeaponRoster.PumpShotgun, spread: WeaponRoster.PumpShotgun.Spread);

        Assert.Equal(8, fired);
        Assert.Equal(8, barn.Hits.Count);
        for (var i = 0; i < fired; i++)
        {
            var hit = barn.Hits[i];
            // Each pellet deals 12 by itself; the volley is not summed into one hit of 96.
            Assert.Equal((12f, true, false), (hit.Damage, hit.IsPlayer, hit.IsExplosion));
            Assert.Equal(_pellets[i].Direction, hit.AttackDir);
            Assert.Equal(Vector3.Zero, hit.AttackerPos);
            // The small allowance takes up rounding in the measured angle.
            Assert.True(Cone.AngleBetween(Vector3.UnitZ, hit.AttackDir) <= WeaponRoster.PumpShotgun.Spread + 0.01f);
        }

        Assert.True(barn.Hits.Select(h => h.AttackDir).Distinct().Count() > 1, "All eight pellets flew the same way.");
    }

    [Theory]
    [InlineData(29f, true)]
    [InlineData(31f, false)]
    public void AShotReaches_AsFarAsTheWeaponsRange(float distance, bool reached)
    {
        var target = _scene.Target("Hen", new Vector3(0f, 0f, distance + 0.15f));

        // The copy fires a single pellet, so one target hit matches one pellet result, and the
        // roster's own shotgun stays as it was.
        Fire(WeaponRoster.PumpShotgun with { Pellets = 1 }, spread: 0f);

        Assert.Equal(reached, target.Hits.Count == 1);
        Assert.Equal(reached, _pellets[0].Collider is not null);
    }

    /// <summary>
    /// The fixed seed makes the spread the same on each run.
    /// </summary>
    private int Fire(WeaponProfile weapon, float spread) =>
        HitScan.Fire(_scene.Engine.Physics, new RandomSource(3), weapon, Vector3.Zero, Vector3.UnitZ, spread, null, _pellets);
}
