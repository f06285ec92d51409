using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>The mission map on its own, with a camera a script can put anywhere (<see cref="MapCamera"/>): for looking the map over.</summary>
public static class MapScene
{
    public const string Name = "map";

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(GameEngine engine)
    {
        var map = MapBuilder.Build(engine);
        var view = engine.CreateObject("Map Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent<Camera>().FieldOfView = 60f;
        var rig = view.AddComponent<MapCamera>();
        rig.Map = map;
        rig.StandAtStart(0);
    }
}
