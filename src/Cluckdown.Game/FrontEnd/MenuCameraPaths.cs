using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The menu camera's circle round the paddock, planned once per engine for each plan of the farm, as a service of that engine: on
/// a worker while the splash shows, or when the first menu asks. Planning it looks along thousands of lines past every solid,
/// which took the main menu's first frame a good part of its time.
/// </summary>
public sealed class MenuCameraPaths
{
    private readonly Dictionary<MapPlan, Task<MenuCameraPath>> _byPlan = new(ReferenceEqualityComparer.Instance);

    /// <summary>The engine's paths, registered with it the first time they are asked for.</summary>
    public static MenuCameraPaths Of(GameEngine engine)
    {
        if (engine.Services.Find<MenuCameraPaths>() is { } paths)
            return paths;
        paths = new MenuCameraPaths();
        engine.Services.Add(paths);
        return paths;
    }

    /// <summary>Starts planning the circle over <paramref name="plan"/> on a worker, unless it is planned or being planned already.</summary>
    public void PlanAhead(MapPlan plan) => _ = _byPlan.TryAdd(plan, Task.Run(() => Plan(plan)));

    /// <summary>The circle over <paramref name="plan"/>: planned now if nobody asked for it before, or waited for if it is being planned.</summary>
    public MenuCameraPath For(MapPlan plan)
    {
        if (!_byPlan.TryGetValue(plan, out var path))
            _byPlan[plan] = path = Task.FromResult(Plan(plan));
        return path.GetAwaiter().GetResult();
    }

    private static MenuCameraPath Plan(MapPlan plan) =>
        MenuCameraPath.Plan(MapLayout.PaddockMin, MapLayout.PaddockMax, plan.Solids, plan.Ground.Terrain.HeightAt);
}
