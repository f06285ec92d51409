using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Which scene <c>--scene NAME</c> starts in: a scene by its own name, else the scene of the level of that name.</summary>
internal static class StartScene
{
    /// <summary>The scene to load, or null when <paramref name="requested"/> names neither a scene nor a level with a scene.</summary>
    public static string? Resolve(GameEngine engine, string requested)
    {
        if (engine.Scenes.Exists(requested))
            return requested;
        // A level's name in either of a mission's two forms ("Mission7" for the scene "Mission 7").
        var level = engine.Services.Find<ILevelProgress>()?.Configuration.Find(requested);
        return level is not null && engine.Scenes.Exists(level.Scene) ? level.Scene : null;
    }
}
