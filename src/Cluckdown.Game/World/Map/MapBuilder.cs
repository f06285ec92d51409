using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.World.Map;

/// <summary>Builds the one outdoor map every mission plays on.</summary>
/// <remarks>
/// World/: Map/ these builders and the layout they follow, Ground/ the terrain, Meshes/ buildings and props, Solids/ their shapes and colliders, Navigation/ the
/// walk grid and paths; at its top the physics layers (KitLayers, KitCollisions) and the menus' farm (FarmScenery, FarmView).
/// </remarks>
public static class MapBuilder
{
    /// <summary>The seed of the map the missions play on: the same hills and trees every time, so players can learn it.</summary>
    public const int MissionSeed = 2024;

    private const int TerrainTileCells = 16;

    // Metres out to which the ground is drawn from its full grid; past it a tile takes every second row and column, a quarter
    // of the triangles, where its cells are a few pixels across and its shading is softened by the fog.
    private const float CoarseGroundFrom = 30f;

    /// <summary>
    /// Ground farther than this from the middle gets no collider: the hedge keeps every body well inside it, and nothing a shot
    /// could hit out on the far hills matters. Each triangle is a shape of its own in the physics world, and the far tiles hold
    /// nearly half of them, so leaving them out saves a good part of a map's load.
    /// </summary>
    private const float SolidGroundReach = 85f;

    /// <summary>
    /// Builds the whole map into the current scene (call it inside a scene build, <see cref="GameEngine.BeginBuild"/>): sky and
    /// sun, ground, buildings, props, the mines and the bee hive, crops, the pond, trees, rocks, the hedge round it all, and the
    /// anchors. Every choice comes from <paramref name="seed"/>, never from the engine's random source, so the map is the same
    /// whatever else a scene draws. No camera is made: that is the scene's.
    /// </summary>
    /// <param name="engine">The engine whose scene is being built.</param>
    /// <param name="seed">Where the map's choices come from.</param>
    /// <param name="colliders">
    /// Whether the solids and the ground join the physics world; a scene that only shows the farm (a menu's backdrop) leaves
    /// them out and loads faster. The solids are described in <see cref="MissionMap.Solids"/> either way.
    /// </param>
    public static MissionMap Build(GameEngine engine, int seed = MissionSeed, bool colliders = true)
    {
        var random = new RandomSource(seed);
        var ground = new MapGround(random);
        var root = engine.CreateObject("Map");
        var site = new MapSite(engine, root.Transform, ground, random, colliders);

        // Pieces are drawn in the order they are made, and software GL pays for every pixel it shades: so what stands up and
        // hides things (buildings, trees) comes first, the hedge after the trees in front of it, and the ground last of all,
        // where the depth test throws away the ground behind all of them before it is shaded.
        MapSky.Build(site);
        MapBuildings.Build(site);
        MapProps.Build(site);
        MapHazards.Build(site);
        MapCrops.Build(site);
        MapPond.Build(site);
        MapTrees.Build(site);
        MapRocks.Build(site);
        MapHedge.Build(site);
        MapGroundCover.Build(site);
        BuildGround(site, colliders);

        var walk = MapWalkability.Build(ground.Terrain, site.Solids);
        var anchors = MapAnchorBuilder.Build(site, walk);
        return new MissionMap(root, ground, site.Solids, walk, anchors);
    }

    private static void BuildGround(MapSite site, bool colliders)
    {
        var terrain = site.Engine.CreateObject("Terrain", site.Root);
        terrain.AddComponent<GroundSurface>().Terrain = site.Terrain;
        var tiles = site.Terrain.BuildTiles("MapTerrain", site.Ground.ColorAt, TerrainTileCells);
        var farTiles = site.Terrain.BuildTiles("MapTerrainFar", site.Ground.ColorAt, TerrainTileCells, step: 2);
        for (var t = 0; t < tiles.Count; t++)
        {
            var tile = tiles[t];
            var piece = site.Add("TerrainTile", tile, castsShadow: false);
            // Only the drawing goes coarse far off: the collider below keeps the full grid the player walks on.
            var renderer = piece.GetComponent<MeshRenderer>()!;
            renderer.FarMesh = farTiles[t];
            renderer.FarDistance = CoarseGroundFrom;
            piece.Transform.SetParent(terrain.Transform);
            piece.Layer = KitLayers.Ground;
            if (colliders && WithinReach(tile))
                piece.AddComponent<MeshCollider>().Mesh = tile;
        }
    }

    /// <summary>Whether any of the tile comes within <see cref="SolidGroundReach"/> of the middle.</summary>
    private static bool WithinReach(Engine.Rendering.Mesh tile)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in tile.Vertices)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Z));
            max = Vector2.Max(max, new Vector2(v.X, v.Z));
        }

        return Vector2.Clamp(Vector2.Zero, min, max).Length() < SolidGroundReach;
    }
}
