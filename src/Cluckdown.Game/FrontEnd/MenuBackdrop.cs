using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The farm behind the menus, seen from a camera that circles the paddock.</summary>
public static class MenuBackdrop
{
    public static void Build(GameEngine engine)
    {
        FarmScenery.Build(engine);
        var camera = engine.FindObjectOfType<Camera>(includeInactive: true);
        if (camera is null)
            return;
        var paddock = MapLayout.PaddockCenter;
        var ground = engine.RenderSettings.GroundHeight?.Invoke(paddock.X, paddock.Y) ?? 0f;
        var drift = camera.GameObject.AddComponent<CameraDrift>();
        drift.Centre = new Vector3(paddock.X, ground, paddock.Y);
    }
}
