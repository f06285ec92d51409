using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Chickens;

/// <summary>The chickens idling in the paddock, white and brown, spread out so none stands inside another.</summary>
public static class FarmFlock
{
    public const int Fewest = 10;
    public const int Most = 14;

    private const float Spacing = 1.1f;
    private const float FenceMargin = 1.2f;

    public static void Build(GameEngine engine, MissionMap map)
    {
        var random = engine.Random;
        var white = ChickenMeshes.Build(ChickenBreed.White);
        var brown = ChickenMeshes.Build(ChickenBreed.Brown);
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
            var meshes = random.Value < 0.6f ? white : brown;
            var chicken = ChickenFactory.Create(engine, meshes, map.OnGround(at), random.Range(0f, 360f), map.Terrain, map.Root.Transform);
            chicken.Transform.LocalScale = new Vector3(random.Range(0.8f, 0.95f));
            var idle = chicken.GetComponent<ChickenIdle>()!;
            idle.WanderRadius = MathF.Min(2.2f, DistanceToFence(at) - 0.6f);
        }
    }

    private static float DistanceToFence(Vector2 p) => MathF.Min(
        MathF.Min(p.X - MapLayout.PaddockMin.X, MapLayout.PaddockMax.X - p.X),
        MathF.Min(p.Y - MapLayout.PaddockMin.Y, MapLayout.PaddockMax.Y - p.Y));
}
