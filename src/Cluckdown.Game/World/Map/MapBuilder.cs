using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Map;

/// <summary>Puts the one outdoor map every mission plays on into a scene, from the engine's plan of it (<see cref="MapPlans"/>).</summary>
/// <remarks>
/// World/: Map/ these builders and the layout they follow, Ground/ the terrain, Meshes/ buildings and props, Solids/ their shapes and colliders, Navigation/ the
/// walk grid and paths; at its top the physics layers (KitLayers, KitCollisions) and the menus' farm (FarmScenery, FarmView).
/// </remarks>
public static class MapBuilder
{
    /// <summary>The seed of the map the missions play on: the same hills and trees every time, so players can learn it.</summary>
    public const int MissionSeed = 2024;

    /// <summary>
    /// Builds the whole map into the current scene (call it inside a scene build, <see cref="GameEngine.BeginBuild"/>): sky and
    /// sun, then every piece of the plan (ground, buildings, props, the mines and the bee hive, crops, the pond, trees, rocks,
    /// the hedge round it all), the solids' colliders and the anchors. Every choice comes from <paramref name="seed"/>, never
    /// from the engine's random source, so the map is the same whatever else a scene draws; and the map of a seed is planned
    /// once per engine, so a scene that shows it again only makes its objects. No camera is made: that is the scene's.
    /// </summary>
    /// <param name="engine">The engine whose scene is being built.</param>
    /// <param name="seed">Where the map's choices come from.</param>
    /// <param name="colliders">
    /// Whether the solids and the ground join the physics world; a scene that only shows the farm (a menu's backdrop) leaves
    /// them out and loads faster. The solids are described in <see cref="MissionMap.Solids"/> either way.
    /// </param>
    public static MissionMap Build(GameEngine engine, int seed = MissionSeed, bool colliders = true)
    {
        var plan = MapPlans.Of(engine).For(seed);
        var root = engine.CreateObject("Map");
        MapSky.Build(engine, root.Transform, plan.Ground.Terrain);
        var made = new GameObject[plan.Pieces.Count];
        foreach (var piece in plan.Pieces)
            made[piece.Index] = piece.Make(engine, piece.Parent is { } parent ? made[parent.Index].Transform : root.Transform, colliders);

        if (colliders)
        {
            var holder = engine.CreateObject("Solids", root.Transform).Transform;
            for (var i = 0; i < plan.Solids.Count; i++)
                SolidColliders.Attach(engine, holder, plan.SolidNames[i], plan.Solids[i], plan.SolidMeshes[i]);
        }

        var anchors = MapAnchorBuilder.Make(engine, root.Transform, plan.Anchors);
        return new MissionMap(root, plan.Ground, plan.Solids, plan.Walkability, anchors);
    }
}
