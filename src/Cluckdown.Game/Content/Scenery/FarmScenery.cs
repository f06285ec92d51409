using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Map;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>The demo scenes' farm: the mission map, seen from south of the paddock, with a flock idling in the paddock.</summary>
public static class FarmScenery
{
    /// <summary>
    /// Builds the farm into the current scene, with a main camera over the paddock. Call it inside a scene build
    /// (<see cref="GameEngine.BeginBuild"/>); every random choice comes from <see cref="GameEngine.Random"/>, so a seed repeats the farm.
    /// </summary>
    public static MissionMap Build(GameEngine engine)
    {
        var map = MapBuilder.Build(engine, (int)engine.Random.NextUInt());
        FarmView.Build(map);
        FarmFlock.Build(engine, map);
        return map;
    }
}
