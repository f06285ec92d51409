/*
 * Checks when a DamageZone hurts what stands in it and when it holds back. The constructor builds
 * a trigger box 4 wide dealing 8 damage, and each test adds recording receivers, steps simulated
 * time and counts hits. Receivers at x = 0.5 are inside, and those moved to x = 10 are far
 * outside.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons.Explosives;

public sealed class DamageZoneTests
{
    private readonly CombatScene _scene = new();
    private readonly DamageZone _zone;

    public DamageZoneTests()
    {
        var zone = _scene.Engine.CreateObject("Hive");
        zone.Layer = KitLayers.Trigger;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 3f, 4f);
        box.IsTrigger = true;
        _zone = zone.AddComponent<DamageZone>();
        _zone.damage = 8f;
    }

    [Fact]
    public void WhatStaysInTheZone_IsHurtOnComingIn_AndThenEverySecond_NotAsThePlayerNorAnExplosion()
    {
        var hen = _scene.Target("Hen", new Vector3(0.5f, 0f, 0f));

        _scene.Run(2.5f);

        // Hits fall on entry and about one and two seconds later; 2.5 s ends before a fourth.
        Assert.Equal(3, hen.Hits.Count);
        Assert.All(hen.Hits, h => Assert.Equal((8f, false, false), (h.Damage, h.IsPlayer, h.IsExplosion)));
    }

    [Fact]
    public void AChickenWithSeveralPartsInTheZone_IsHurtOnceASecond()
    {
        var (_, parts) = _scene.Creature(Vector3.Zero, new Vector3(0.2f, 0f, 0f), new Vector3(-0.2f, 0f, 0f), new Vector3(0f, 0.3f, 0f));

        _scene.Run(1.5f);

        // The sum leaves open which part is struck: one hit on entry, one a second later.
        Assert.Equal(2, parts.Sum(p => p.Hits.Count));
    }

    [Fact]
    public void LeavingTheZone_StopsTheHurt_AndSteppingBackInDoesNotHurtSooner()
    {
        var hen = _scene.Target("Hen", new Vector3(0.5f, 0f, 0f));
        _scene.Run(0.2f);
        Assert.Single(hen.Hits);

        hen.Transform.Position = new Vector3(10f, 0f, 0f);
        _scene.Run(0.3f);
        hen.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _scene.Run(0.3f);
        // Only about 0.8 s has passed since the first hit, so re-entry must not restart the
        // timing; the next 0.5 s crosses the one-second mark.
        Assert.Single(hen.Hits);
        _scene.Run(0.5f);
        Assert.Equal(2, hen.Hits.Count);

        hen.Transform.Position = new Vector3(10f, 0f, 0f);
        _scene.Run(3f);
        Assert.Equal(2, hen.Hits.Count);
    }

    [Fact]
    public void ACreatureThatDiesInTheZone_IsLeftAlone()
    {
        var hen = _scene.Target("Hen", new Vector3(0.5f, 0f, 0f));
        _scene.Run(0.2f);

        _scene.Engine.Destroy(hen.GameObject);
        _scene.Run(2f);

        Assert.Single(hen.Hits);
        // The zone's own count must agree, so no hit was dealt to the destroyed object either.
        Assert.Equal(1, _zone.HitsDealt);
    }
}
