using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>The barn, the silo, the shed, the farmhouse, and the paddock's fence with its open gate.</summary>
public static class MapBuildings
{
    public static void Build(MapSite site)
    {
        // Buildings and fences cast no blob: a round smudge under a long wall looks wrong, and their bases sit in the ground.
        site.Place("Barn", BarnMeshes.Barn(), MapLayout.BarnPosition, 0f, castsShadow: false);
        site.Place("Silo", BarnMeshes.Silo(), MapLayout.SiloPosition, 0f, castsShadow: false);
        site.Place("Shed", ShedMesh.Build(), MapLayout.ShedPosition, 0f, castsShadow: false);
        site.Place("Farmhouse", FarmhouseMesh.Build(), MapLayout.FarmhousePosition, MapLayout.FarmhouseYaw, castsShadow: false);
        site.Add("Fence", FenceMesh.Build([PaddockRun()], site.Terrain.HeightAt), castsShadow: false);
        var gateLength = MapLayout.GateSpan.Y - MapLayout.GateSpan.X - 0.15f;
        site.Place("Gate", FenceMesh.Gate(gateLength), new Vector2(MapLayout.GateSpan.Y, MapLayout.PaddockMin.Y), -100f, castsShadow: false);
    }

    /// <summary>The fence line from the gate's east post right round the paddock to its west post.</summary>
    private static Vector2[] PaddockRun()
    {
        Vector2 min = MapLayout.PaddockMin, max = MapLayout.PaddockMax;
        return
        [
            new(MapLayout.GateSpan.Y, min.Y), new(max.X, min.Y), new(max.X, max.Y), new(min.X, max.Y), new(min.X, min.Y),
            new(MapLayout.GateSpan.X, min.Y),
        ];
    }
}
