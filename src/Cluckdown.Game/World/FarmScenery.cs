using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World;

/// <summary>The farm the demo scenes and the menus show: the mission map, seen from south of the paddock, with a flock idling in the paddock.</summary>
public static class FarmScenery
{
    /// <summary>
    /// Builds the farm into the current scene, with a main camera over the paddock. Call it inside a scene build
    /// (<see cref="GameEngine.BeginBuild"/>); every random choice comes from <see cref="GameEngine.Random"/>, so a seed repeats the farm.
    /// </summary>
    public static MissionMap Build(GameEngine engine)
    {
        // Only looked at, never walked in: the physics world is left empty, which makes the scene quicker to load.
        var map = MapBuilder.Build(engine, (int)engine.Random.NextUInt(), colliders: false);
        FarmView.Build(map);
        FarmFlock.Build(engine, map);
        return map;
    }
}
