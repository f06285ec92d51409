using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Mission;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Puts a mission's chickens on the map: the registry of the living, their ears for gunfire and the walk grid they share, a
/// spawner on each of the 15 enemy groups (inactive until the mission picks one) for its missions' kill target, and the
/// farmer's few tame hens by the hen house.
/// </summary>
public static class MissionFlock
{
    /// <summary>The first group whose flock has roosters in it: the middle missions on.</summary>
    public const int FirstGroupWithRoosters = 5;

    public const int TameHens = 3;

    private static readonly Vector2 TameRun = MapLayout.CoopPosition + new Vector2(0f, -3.4f);

    /// <summary>Builds the flock into a mission scene being built on <paramref name="map"/>; returns the registry.</summary>
    public static NPCRegistry Build(GameEngine engine, MissionMap map)
    {
        var flock = engine.CreateObject("Flock");
        var registry = flock.AddComponent<NPCRegistry>();
        flock.AddComponent<FlockHearing>().Registry = registry;
        var navigation = flock.AddComponent<NavigationMap>();
        navigation.Grid = map.Walkability;
        navigation.Ground = map.Terrain;
        var groups = map.Anchors.EnemyGroups;
        for (var g = 0; g < groups.Count; g++)
        {
            var spawner = groups[g].Group.AddComponent<NPCSpawner>();
            spawner.killTarget = TargetOf(g);
            spawner.roosters = g >= FirstGroupWithRoosters;
            spawner.spawnPoints = [.. groups[g].SpawnPoints];
            spawner.areaCentre = groups[g].Position;
            spawner.areaRadius = groups[g].Area.Radius;
            spawner.Registry = registry;
            spawner.Navigation = navigation;
        }

        for (var i = 0; i < TameHens; i++)
            TameHen(engine, registry, navigation, i);
        return registry;
    }

    /// <summary>The kills the missions of group <paramref name="group"/> need: every mission of a group asks the same.</summary>
    private static int TargetOf(int group)
    {
        foreach (var row in MissionTable.Groups)
        {
            if (row.Index == group)
                return row.KillTarget;
        }

        return 0;
    }

    private static void TameHen(GameEngine engine, NPCRegistry registry, NavigationMap navigation, int index)
    {
        var spot = TameRun + new Vector2((index - 1) * 1.1f, (index % 2) * 0.8f);
        navigation.TryOpenSpot(spot, 2f, out spot);
        var at = new Vector3(spot.X, navigation.HeightAt(spot, 0f), spot.Y);
        var hen = engine.Instantiate(ChickenTemplates.For(ChickenKind.TameHen), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, index * 2.1f));
        var ai = hen.GetComponent<AI>()!;
        ai.NPCRegistryComponent = registry;
        ai.home = at;
        ai.homeRadius = 2f;
        // Tame birds are used to people: only someone right on top of them sends them off.
        ai.nervousDistance = 1.5f;
        ai.agent!.Map = navigation;
        ai.agent.Neighbours = registry;
    }
}
