using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The hens idling in the paddock behind the menus, white and brown, spread out so none stands inside another: calm birds
/// (see <see cref="AI.Calm"/>) with a mission flock's brain, walk and poses, each wandering a patch that stays inside the fence.
/// </summary>
public static class FarmFlock
{
    public const int Fewest = 10;
    public const int Most = 14;

    private const float Spacing = 1.1f;
    private const float FenceMargin = 1.2f;

    public static void Build(GameEngine engine, MissionMap map)
    {
        var random = engine.Random;
        var flock = Gather(engine, map.Terrain, map.Root.Transform);
        var count = random.Range(Fewest, Most + 1);
        var placed = new List<Vector2>();
        for (var attempt = 0; attempt < 400 && placed.Count < count; attempt++)
        {
            var at = new Vector2(
                random.Range(MapLayout.PaddockMin.X + FenceMargin, MapLayout.PaddockMax.X - FenceMargin),
                random.Range(MapLayout.PaddockMin.Y + FenceMargin, MapLayout.PaddockMax.Y - FenceMargin));
            if (placed.Exists(p => Vector2.DistanceSquared(p, at) < Spacing * Spacing))
                continue;
            placed.Add(at);
            var look = random.Value < 0.6f ? ChickenLook.WhiteHen : ChickenLook.BrownHen;
            var hen = Hen(flock, look, map.OnGround(at), random.Range(0f, 360f), MathF.Min(2.2f, DistanceToFence(at) - 0.6f));
            hen.Transform.LocalScale = new Vector3(random.Range(0.8f, 0.95f));
        }
    }

    /// <summary>
    /// The flock's own object: the registry its hens keep off each other by, and the ground they walk on. No walk grid: each
    /// hen's patch is open grass, and her walks are straight.
    /// </summary>
    public static GameObject Gather(GameEngine engine, Terrain ground, Transform? parent = null)
    {
        var flock = engine.CreateObject("Farm Flock", parent);
        flock.AddComponent<NPCRegistry>();
        flock.AddComponent<NavigationMap>().Ground = ground;
        return flock;
    }

    /// <summary>A calm hen of <paramref name="flock"/> standing at <paramref name="at"/>, wandering up to <paramref name="wanderRadius"/> metres round it.</summary>
    public static AI Hen(GameObject flock, ChickenLook look, Vector3 at, float yawDegrees, float wanderRadius)
    {
        var hen = flock.Engine.Instantiate(ChickenTemplates.CalmBird(look), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), flock.Transform);
        var ai = hen.GetComponent<AI>()!;
        ai.home = at;
        ai.homeRadius = wanderRadius;
        ai.NPCRegistryComponent = flock.GetComponent<NPCRegistry>();
        ai.agent!.Map = flock.GetComponent<NavigationMap>();
        return ai;
    }

    private static float DistanceToFence(Vector2 p) => MathF.Min(
        MathF.Min(p.X - MapLayout.PaddockMin.X, MapLayout.PaddockMax.X - p.X),
        MathF.Min(p.Y - MapLayout.PaddockMin.Y, MapLayout.PaddockMax.Y - p.Y));
}
