using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Content.Scenery;

// Replaced by the scenery branch.
public static class FarmScenery
{
    public static void Build(GameEngine engine) => engine.CreateObject("Farm");
}
