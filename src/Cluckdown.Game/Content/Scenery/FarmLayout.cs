using System.Numerics;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>
/// Where the farm's fixed pieces stand, in metres on the ground plane (X east, Z north; Y is height).
/// The paddock sits in the flat middle of the map, the barn north of it, and the path comes up from the south to the gate.
/// </summary>
public static class FarmLayout
{
    /// <summary>Half the width of the terrain square.</summary>
    public const float HalfSize = 140f;

    /// <summary>Within this distance of the centre the ground stays nearly flat; the hills rise beyond it.</summary>
    public const float PlayRadius = 42f;

    public static readonly Vector2 PaddockMin = new(-9f, -3f);

    public static readonly Vector2 PaddockMax = new(9f, 10f);

    /// <summary>The gap in the paddock's south fence, as X from and to.</summary>
    public static readonly Vector2 GateSpan = new(-1.3f, 1.3f);

    public static readonly Vector2 BarnPosition = new(-1f, 21f);

    public static readonly Vector2 SiloPosition = new(8.5f, 23f);

    /// <summary>Where the viewpoint stands and the point it looks at, both on the ground.</summary>
    public static readonly Vector2 ViewFrom = new(-3f, -6.5f);

    public static readonly Vector2 ViewAt = new(1f, 5f);

    public const float EyeHeight = 1.7f;

    /// <summary>The dirt paths, each a polyline on the ground.</summary>
    public static readonly Vector2[][] Paths =
    [
        [new(-38f, -60f), new(-14f, -30f), new(-2f, -12f), new(0f, -3f)],
        [new(9.5f, -2f), new(12f, 6f), new(10f, 14f), new(2f, 17f), new(-1f, 17f)],
    ];

    public const float PathHalfWidth = 1.4f;

    public static Vector2 PaddockCenter => (PaddockMin + PaddockMax) * 0.5f;

    public static bool InPaddock(Vector2 p, float margin = 0f) =>
        p.X > PaddockMin.X + margin && p.X < PaddockMax.X - margin && p.Y > PaddockMin.Y + margin && p.Y < PaddockMax.Y - margin;

    /// <summary>Distance from <paramref name="p"/> to the nearest path's centre line.</summary>
    public static float DistanceToPath(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var path in Paths)
        {
            for (var i = 0; i + 1 < path.Length; i++)
                best = MathF.Min(best, DistanceToSegment(p, path[i], path[i + 1]));
        }

        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
