/*
 * Checks the dangers set out on the map, the mines and the beehive, against the places listed in
 * MapHazards and the ground around them. The first two tests read the shared maps, where the
 * dangers are live, and so must not set them off. The last builds its own map without colliders
 * and expects the same objects with no working parts.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World.Map;

public sealed class MapHazardsTests
{
    public static TheoryData<int> Seeds => BuiltMaps.Seeds;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheMines_LieArmedOnTheGround_AtTheirPlaces_InTheOpen(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);

        var mines = engine.FindObjectsOfType<MineExplosion>();

        // With equal counts and exactly one mine within a centimetre of each place, no mine can
        // lie anywhere unlisted.
        Assert.Equal(MapHazards.Mines.Length, mines.Count);
        foreach (var place in MapHazards.Mines)
        {
            var mine = Assert.Single(mines, m => Vector2.Distance(new Vector2(m.Transform.Position.X, m.Transform.Position.Z), place) < 0.01f);
            var trigger = mine.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.Equal(KitLayers.Trigger, mine.GameObject.Layer);
            // Here the last argument is a tolerance in metres, not a number of decimals.
            Assert.Equal(map.Terrain.HeightAt(place.X, place.Y), mine.Transform.Position.Y, 0.01f);
            Assert.False(MapPlaces.Crowds(place, MapHazards.MineReach), $"The mine at {place} lies on a start's ground.");
            // Measured from 0.3 m above the mine, so a solid that hangs over it or stands beside
            // it within its reach fails too.
            Assert.All(map.Solids, s => Assert.True(s.DistanceTo(mine.Transform.Position + new Vector3(0f, 0.3f, 0f)) > MapHazards.MineReach, $"The mine at {place} lies under {s}."));
            Assert.True(map.Walkability.IsWalkable(place), $"The mine at {place} lies where nobody walks.");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheHive_StandsSolidByTheOrchard_WithItsBeesDefendingIt_AwayFromEveryStart(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);

        var zone = Assert.Single(engine.FindObjectsOfType<DamageZone>());

        // The damage zone sits on a child object, so the hive is recognised through the parent's
        // name.
        Assert.Equal("BeeHive", zone.Transform.Parent!.GameObject.Name);
        Assert.True(zone.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Contains(map.Solids, s => Vector2.Distance(new Vector2(s.Center.X, s.Center.Z), MapHazards.Hive) < 0.01f);
        Assert.False(MapPlaces.Crowds(MapHazards.Hive, MapHazards.HiveReach));
        // Leaves 3 m beyond the bees' reach, so that a player does not start right at its rim.
        foreach (var start in MapPlaces.Starts.Concat(MapPlaces.Markers))
            Assert.True(Vector2.Distance(start, MapHazards.Hive) > MapHazards.HiveReach + 3f, $"The start at {start} is in the bees' reach.");
    }

    [Fact]
    public void AMapThatIsOnlyLookedAt_ShowsTheDangers_ButSetsNoneToWork()
    {
        var engine = TestEngines.Create();
        using (engine.BeginBuild())
            MapBuilder.Build(engine, 5, colliders: false);

        // The objects are counted by name and the components looked up by type, so this tells a
        // mine that is merely shown from one that can go off.
        Assert.Equal(MapHazards.Mines.Length, engine.Objects.Count(o => o.Name == "Mine"));
        Assert.Single(engine.Objects, o => o.Name == "BeeHive");
        Assert.Empty(engine.FindObjectsOfType<MineExplosion>());
        Assert.Empty(engine.FindObjectsOfType<DamageZone>());
    }
}
