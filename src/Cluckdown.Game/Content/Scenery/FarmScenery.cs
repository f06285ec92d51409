using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Ground;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>The outdoor farm: hills, sky and sun, the barn and silo, a fenced paddock of idling chickens, trees, hay and rocks.</summary>
public static class FarmScenery
{
    /// <summary>
    /// Builds the whole farm into the current scene, with a main camera over the paddock. Call it inside a scene build
    /// (<see cref="GameEngine.BeginBuild"/>); every random choice comes from <see cref="GameEngine.Random"/>, so a seed repeats the farm.
    /// </summary>
    public static void Build(GameEngine engine)
    {
        var ground = new FarmGround(engine.Random);
        var root = engine.CreateObject("Farm");
        var site = new FarmSite(engine, root.Transform, ground.Terrain);

        var terrain = site.Add("Terrain", ground.Terrain.BuildMesh("FarmTerrain", ground.ColorAt), castsShadow: false);
        terrain.AddComponent<GroundSurface>().Terrain = ground.Terrain;

        FarmView.Build(site);
        FarmGroundCover.Build(site);
        FarmBuildings.Build(site);
        FarmProps.Build(site);
        FarmTrees.Build(site);
        FarmFlock.Build(site);
    }
}
