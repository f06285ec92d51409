using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The maps planned in one engine's run, by seed, as a service of that engine: the farm is planned the first time a scene
/// asks for it (or ahead, on a worker, while the splash plays) and every later scene showing it is made from the same plan.
/// </summary>
public sealed class MapPlans
{
    private readonly Dictionary<int, Task<MapPlan>> _bySeed = [];

    /// <summary>The engine's plans, registered with it the first time they are asked for.</summary>
    public static MapPlans Of(GameEngine engine)
    {
        if (engine.Services.Find<MapPlans>() is { } plans)
            return plans;
        plans = new MapPlans();
        engine.Services.Add(plans);
        return plans;
    }

    /// <summary>Starts planning the map of <paramref name="seed"/> on a worker, unless it is planned or being planned already.</summary>
    public void PlanAhead(int seed)
    {
        if (!_bySeed.ContainsKey(seed))
            _bySeed[seed] = Task.Run(() => MapPlan.Make(seed));
    }

    /// <summary>The plan of <paramref name="seed"/>: made now if nobody asked for it before, or waited for if it is being made.</summary>
    public MapPlan For(int seed)
    {
        if (!_bySeed.TryGetValue(seed, out var plan))
            _bySeed[seed] = plan = Task.FromResult(MapPlan.Make(seed));
        return plan.GetAwaiter().GetResult();
    }
}
