using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World;

/// <summary>The farm the demo scenes and the menus show: the mission map, seen from south of the paddock, with a flock idling in the paddock.</summary>
public static class FarmScenery
{
    /// <summary>
    /// Builds the farm into the current scene, with a main camera over the paddock. Call it inside a scene build
    /// (<see cref="GameEngine.BeginBuild"/>). The map is the missions' own, so a menu and a mission share its plan and its meshes;
    /// the flock's choices come from <see cref="GameEngine.Random"/>, so a seed repeats the farm.
    /// </summary>
    public static MissionMap Build(GameEngine engine)
    {
        // Only looked at, never walked in; but with its colliders, which a mission loaded after the menu takes over as they are
        // instead of building the physics world again.
        var map = MapBuilder.Build(engine, MapBuilder.MissionSeed);
        FarmView.Build(map);
        FarmFlock.Build(engine, map);
        return map;
    }
}
