using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Content.Ground;

namespace Cluckdown.Game.Content.Map;

/// <summary>Builds the one outdoor map every mission plays on.</summary>
public static class MapBuilder
{
    /// <summary>The seed of the map the missions play on: the same hills and trees every time, so players can learn it.</summary>
    public const int MissionSeed = 2024;

    private const int TerrainTileCells = 16;

    /// <summary>
    /// Builds the whole map into the current scene (call it inside a scene build, <see cref="GameEngine.BeginBuild"/>): sky and
    /// sun, ground, buildings, props, crops, the pond, trees, rocks, the hedge round it all, and the anchors. Every choice comes
    /// from <paramref name="seed"/>, never from the engine's random source, so the map is the same whatever else a scene draws.
    /// No camera is made: that is the scene's.
    /// </summary>
    public static MissionMap Build(GameEngine engine, int seed = MissionSeed)
    {
        var random = new RandomSource(seed);
        var ground = new MapGround(random);
        var root = engine.CreateObject("Map");
        var site = new MapSite(engine, root.Transform, ground, random);

        var terrain = engine.CreateObject("Terrain", root.Transform);
        terrain.AddComponent<GroundSurface>().Terrain = ground.Terrain;
        foreach (var tile in ground.Terrain.BuildTiles("MapTerrain", ground.ColorAt, TerrainTileCells))
        {
            var piece = site.Add("TerrainTile", tile, castsShadow: false);
            piece.Transform.SetParent(terrain.Transform);
            piece.AddComponent<MeshCollider>().Mesh = tile;
        }

        MapSky.Build(site);
        MapBuildings.Build(site);
        MapProps.Build(site);
        MapCrops.Build(site);
        MapPond.Build(site);
        MapHedge.Build(site);
        MapTrees.Build(site);
        MapRocks.Build(site);
        MapGroundCover.Build(site);

        var walk = MapWalkability.Build(ground.Terrain, site.Solids);
        var anchors = MapAnchorBuilder.Build(site, walk);
        return new MissionMap(root, ground, site.Solids, walk, anchors);
    }
}
