using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The mission map with its flock and no player: one enemy group let loose (group 0, in the paddock, until a script picks
/// another with <see cref="FlockStage.Release"/>) and the map's camera, to look the chickens over and to time them.
/// </summary>
public static class FlockScene
{
    public const string Name = "flock";

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(GameEngine engine)
    {
        var map = MapBuilder.Build(engine);
        MissionFlock.Build(engine, map);
        var view = engine.CreateObject("Map Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent<Camera>().FieldOfView = 60f;
        var rig = view.AddComponent<MapCamera>();
        rig.Map = map;
        var stage = engine.CreateObject("Flock Stage").AddComponent<FlockStage>();
        stage.Map = map;
        stage.Release(0);
        rig.StandAt(0f, -4f, 0f);
    }
}
