using System.Numerics;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// Where the map's fixed pieces stand, in metres on the ground plane (X east, Z north; Y is height). The farmyard sits in the
/// flat middle: the paddock, the barn north of it with the silo and the shed, the farmhouse to the west with its kitchen garden.
/// The wheat field lies north-east, the pond and the wind pump east and south-east, the orchard south; a hedge closes the whole
/// play area, and the lane from the south-west leaves it through a gate.
/// </summary>
public static class MapLayout
{
    /// <summary>Half the width of the terrain square.</summary>
    public const float HalfSize = 150f;

    /// <summary>Within this distance of the centre the ground stays nearly flat; gentle hills rise beyond it.</summary>
    public const float FlatRadius = 42f;

    public static readonly Vector2 PaddockMin = new(-9f, -3f);

    public static readonly Vector2 PaddockMax = new(9f, 10f);

    /// <summary>The gap in the paddock's south fence, as X from and to.</summary>
    public static readonly Vector2 GateSpan = new(-1.3f, 1.3f);

    public static readonly Vector2 BarnPosition = new(-1f, 21f);

    public static readonly Vector2 SiloPosition = new(8.5f, 23f);

    public static readonly Vector2 ShedPosition = new(15.5f, 22.5f);

    /// <summary>The farmhouse stands west of the yard with its porch facing east, toward the barn.</summary>
    public static readonly Vector2 FarmhousePosition = new(-25f, 15f);

    public const float FarmhouseYaw = -90f;

    public static readonly Vector2 WindmillPosition = new(25f, -9f);

    public static readonly Vector2 TroughPosition = new(28f, -6.2f);

    public static readonly Vector2 TractorPosition = new(16.5f, 9.5f);

    public const float TractorYaw = 170f;

    /// <summary>The hen house stands west of the paddock, its ramp toward the paddock's fence.</summary>
    public static readonly Vector2 CoopPosition = new(-12.5f, 0f);

    /// <summary>Stretches of an old field wall, each from one end to the other: broken in the west meadow, whole in the east.</summary>
    public static readonly (Vector2 From, Vector2 To)[] StoneWalls =
    [
        (new(-20f, -19f), new(-26.5f, -15f)),
        (new(-28.5f, -13.8f), new(-33.5f, -11.5f)),
        (new(40f, 4f), new(46.5f, 9.5f)),
    ];

    public static readonly Vector2 PondCentre = new(36f, -17f);

    /// <summary>Half the pond's length and width; the length runs <see cref="PondAngle"/> radians from east toward north.</summary>
    public static readonly Vector2 PondRadii = new(9.5f, 6.5f);

    public const float PondAngle = 0.45f;

    public const float PondDepth = 1.1f;

    private static readonly (float Sin, float Cos) PondTurn = MathF.SinCos(PondAngle);

    public static readonly Vector2 FieldMin = new(21f, 15f);

    public static readonly Vector2 FieldMax = new(43f, 37f);

    public static readonly Vector2 GardenMin = new(-35f, 1f);

    public static readonly Vector2 GardenMax = new(-27f, 8f);

    /// <summary>The orchard's south-west tree; the rest stand in rows <see cref="OrchardSpacing"/> apart to the east and north.</summary>
    public static readonly Vector2 OrchardCorner = new(9f, -53f);

    public const int OrchardColumns = 5;

    public const int OrchardRows = 4;

    public const float OrchardSpacing = 5.2f;

    public const float PathHalfWidth = 1.4f;

    /// <summary>The dirt paths, each a polyline on the ground; the first is the lane, which leaves through the gate in the hedge.</summary>
    public static readonly Vector2[][] Paths =
    [
        [new(-64f, -102f), new(-49f, -79f), MapBorder.GatePoint, new(-14f, -30f), new(-2f, -12f), new(0f, -3f)],
        [new(9.5f, -2f), new(12f, 6f), new(10f, 14f), new(2f, 17f), new(-1f, 17f)],
        [new(-2f, 14.6f), new(-9f, 12.8f), new(-16f, 13.4f), new(-20.8f, 15f)],
        [new(12f, 6f), new(18f, 1.5f), new(23f, -5.5f)],
        [new(10f, 14f), new(15f, 16.5f), new(20.5f, 18f)],
    ];

    public static Vector2 PaddockCenter => (PaddockMin + PaddockMax) * 0.5f;

    public static bool InPaddock(Vector2 p, float margin = 0f) => InBox(p, PaddockMin, PaddockMax, margin);

    public static bool InField(Vector2 p, float margin = 0f) => InBox(p, FieldMin, FieldMax, margin);

    public static bool InGarden(Vector2 p, float margin = 0f) => InBox(p, GardenMin, GardenMax, margin);

    /// <summary>
    /// Where <paramref name="p"/> lies against the pond's oval: 0 at its middle, 1 on the shore line it was drawn with, more outside.
    /// </summary>
    public static float PondDistance(Vector2 p)
    {
        var offset = p - PondCentre;
        var local = new Vector2(offset.X * PondTurn.Cos + offset.Y * PondTurn.Sin, offset.Y * PondTurn.Cos - offset.X * PondTurn.Sin);
        return (local / PondRadii).Length();
    }

    /// <summary>The trodden yard in front of the barn, and the one before the farmhouse porch: their middles.</summary>
    public static Vector2 BarnYard => BarnPosition + new Vector2(0f, -5f);

    public static Vector2 FarmhouseYard => FarmhousePosition + new Vector2(6f, 0f);

    /// <summary>Where the barn's yard is bare earth and grit, and how far out the grass has grown back over it; likewise the farmhouse's.</summary>
    public static readonly (float Bare, float Grown) BarnYardReach = (3.5f, 6f);

    public static readonly (float Bare, float Grown) FarmhouseYardReach = (2.5f, 5f);

    /// <summary>Whether a foot at <paramref name="p"/> comes down on grit: on a path, or in the bare middle of a yard.</summary>
    public static bool IsGravel(Vector2 p) =>
        DistanceToPath(p) < PathHalfWidth
        || Vector2.Distance(p, BarnYard) < (BarnYardReach.Bare + BarnYardReach.Grown) / 2f
        || Vector2.Distance(p, FarmhouseYard) < (FarmhouseYardReach.Bare + FarmhouseYardReach.Grown) / 2f;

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

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool InBox(Vector2 p, Vector2 min, Vector2 max, float margin) =>
        p.X > min.X + margin && p.X < max.X - margin && p.Y > min.Y + margin && p.Y < max.Y - margin;
}
