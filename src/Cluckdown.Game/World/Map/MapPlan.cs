using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Navigation;
using Cluckdown.Game.World.Solids;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The map worked out once: its ground, every piece with its meshes, every solid with the shapes its collider needs, the walk
/// grid and the anchors' places. It touches no engine, so it can be made on any thread, and every scene that shows the map is
/// made from it (<see cref="MapBuilder"/>) without building any of it again.
/// </summary>
public sealed class MapPlan
{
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

    private MapPlan(int seed, MapSite site, IReadOnlyList<Mesh?> solidMeshes, WalkGrid walkability, MapAnchorPlan anchors)
    {
        Seed = seed;
        Ground = site.Ground;
        Pieces = site.Pieces;
        Solids = site.Solids;
        SolidNames = site.SolidNames;
        SolidMeshes = solidMeshes;
        Walkability = walkability;
        Anchors = anchors;
    }

    public int Seed { get; }

    public MapGround Ground { get; }

    /// <summary>Every object of the map, in the order they are made: each piece's parent comes before it.</summary>
    public IReadOnlyList<MapPiece> Pieces { get; }

    /// <summary>Every solid shape on the map in world space, the edge of the play area included.</summary>
    public IReadOnlyList<Solid> Solids { get; }

    /// <summary>The name of each solid's piece, which its collider takes.</summary>
    public IReadOnlyList<string> SolidNames { get; }

    /// <summary>For each solid, the triangles its collider is made of, or null where a simple shape stands for it.</summary>
    public IReadOnlyList<Mesh?> SolidMeshes { get; }

    public WalkGrid Walkability { get; }

    internal MapAnchorPlan Anchors { get; }

    /// <summary>
    /// Plans the map every choice of which comes from <paramref name="seed"/>: ground, buildings, props, the mines and the bee
    /// hive, crops, the pond, trees, rocks, the hedge round it all, the ground cover, the ground itself and the anchors.
    /// </summary>
    public static MapPlan Make(int seed)
    {
        var random = new RandomSource(seed);
        var site = new MapSite(new MapGround(random), random);

        // Pieces are drawn in the order they are made, and software GL pays for every pixel it shades: so what stands up and
        // hides things (buildings, trees) comes first, the hedge after the trees in front of it, and the ground last of all,
        // where the depth test throws away the ground behind all of them before it is shaded.
        MapBuildings.Build(site);
        MapProps.Build(site);
        MapHazards.Build(site);
        MapCrops.Build(site);
        MapPond.Build(site);
        MapTrees.Build(site);
        MapRocks.Build(site);
        MapHedge.Build(site);
        MapGroundCover.Build(site);
        PlanGround(site);

        var walk = MapWalkability.Build(site.Terrain, site.Solids);
        var anchors = MapAnchorBuilder.Plan(site, walk);
        return new MapPlan(seed, site, [.. site.Solids.Select(SolidColliders.MeshFor)], walk, anchors);
    }

    private static void PlanGround(MapSite site)
    {
        var terrain = site.Add(new MapPiece("Terrain", null));
        terrain.Fit(ground => ground.AddComponent<GroundSurface>().Terrain = site.Terrain);
        var tiles = site.Terrain.BuildTiles("MapTerrain", site.Ground.ColorAt, TerrainTileCells);
        var farTiles = site.Terrain.BuildTiles("MapTerrainFar", site.Ground.ColorAt, TerrainTileCells, step: 2);
        for (var t = 0; t < tiles.Count; t++)
        {
            var tile = tiles[t];
            var piece = site.Add(new MapPiece("TerrainTile", tile)
            {
                Parent = terrain,
                Layer = KitLayers.Ground,
                // Only the drawing goes coarse far off: the collider below keeps the full grid the player walks on.
                FarMesh = farTiles[t],
                FarDistance = CoarseGroundFrom,
            });
            if (WithinReach(tile))
                piece.Fit(ground => ground.AddComponent<MeshCollider>().Mesh = tile, onlyWithColliders: true);
        }
    }

    /// <summary>Whether any of the tile comes within <see cref="SolidGroundReach"/> of the middle.</summary>
    private static bool WithinReach(Mesh tile)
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
