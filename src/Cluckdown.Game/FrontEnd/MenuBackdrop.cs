using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The farm behind the menus, seen from a camera that circles the paddock with nothing in its way.</summary>
public static class MenuBackdrop
{
    public static void Build(GameEngine engine)
    {
        FarmScenery.Build(engine);
        var camera = engine.FindObjectOfType<Camera>(includeInactive: true);
        if (camera is null)
            return;
        camera.GameObject.AddComponent<CameraDrift>().Path = MenuCameraPaths.Of(engine).For(MapPlans.Of(engine).For(MapBuilder.MissionSeed));
    }
}
