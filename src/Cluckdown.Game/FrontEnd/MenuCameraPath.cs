using System.Numerics;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The circle the menu's camera drifts round the paddock on, bearing by bearing: as far out and as low as it can be while
/// the lines from the camera to the paddock's middle, its corners and the middles of its sides all stay clear of every
/// building, tree and hill. Where the barn or a hill stands in the way, the camera comes in or rises over it, smoothly,
/// instead of looking into its wall or its roof.
/// </summary>
public sealed class MenuCameraPath
{
    /// <summary>Bearings planned a turn: the camera moves smoothly between them.</summary>
    public const int Bearings = 72;

    /// <summary>Metres above the paddock's ground that the camera looks at.</summary>
    public const float LookHeight = 1f;

    /// <summary>How far the lines of sight keep from anything solid and above the ground, in metres.</summary>
    public const float Clearance = 0.4f;

    /// <summary>How far inside the paddock's fence the corner and side sights lie, so the fence itself is not in their way.</summary>
    public const float FenceInset = 2f;

    private const float SampleStep = 0.75f;

    private static readonly float[] Radii = [24f, 22f, 20f, 18f, 16f, 14f, 12f];
    private static readonly float[] Heights = [7f, 8.5f, 10f, 11.5f, 13f, 15f];

    private readonly Vector2[] _plan = new Vector2[Bearings];

    private MenuCameraPath(Vector3 centre, IReadOnlyList<Vector3> sights)
    {
        Centre = centre;
        Sights = sights;
    }

    /// <summary>The paddock's middle on the ground, which the circle goes round.</summary>
    public Vector3 Centre { get; }

    public Vector3 LookAt => Centre + new Vector3(0f, LookHeight, 0f);

    /// <summary>The points the camera keeps in clear sight: the paddock's middle first, then its corners and the middles of its sides, just inside the fence.</summary>
    public IReadOnlyList<Vector3> Sights { get; }

    /// <summary>
    /// Plans the circle round the paddock from <paramref name="paddockMin"/> to <paramref name="paddockMax"/> (x, z) among
    /// <paramref name="solids"/> on ground <paramref name="groundAt"/> (height at x, z). Where nothing clear is found the widest,
    /// highest try stands.
    /// </summary>
    public static MenuCameraPath Plan(Vector2 paddockMin, Vector2 paddockMax, IReadOnlyList<Solid> solids, Func<float, float, float> groundAt)
    {
        Vector3 Sight(float x, float z) => new(x, groundAt(x, z) + LookHeight, z);
        var middle = (paddockMin + paddockMax) / 2f;
        var centre = new Vector3(middle.X, groundAt(middle.X, middle.Y), middle.Y);
        List<Vector3> sights = [centre + new Vector3(0f, LookHeight, 0f)];
        foreach (var x in new[] { paddockMin.X + FenceInset, middle.X, paddockMax.X - FenceInset })
        {
            foreach (var z in new[] { paddockMin.Y + FenceInset, middle.Y, paddockMax.Y - FenceInset })
            {
                if (x != middle.X || z != middle.Y)
                    sights.Add(Sight(x, z));
            }
        }

        var path = new MenuCameraPath(centre, sights);
        var reach = Radii[0] + 2f;
        var near = Spheres(solids.Where(s => Reaches(s.Bounds(), centre, reach)));
        var radius = new float[Bearings];
        var height = new float[Bearings];
        var inTheWay = new List<Solid>();
        for (var i = 0; i < Bearings; i++)
            (radius[i], height[i]) = Clearest(path, AngleOf(i), near, inTheWay, groundAt);

        // Spread each bearing's need over its neighbours, so the camera has come in or risen before it gets there.
        for (var i = 0; i < Bearings; i++)
            path._plan[i] = new Vector2(Around(radius, i, MathF.Min), Around(height, i, MathF.Max));
        return path;
    }

    /// <summary>Where the camera is at <paramref name="degrees"/> round the circle (0 east, 90 north).</summary>
    public Vector3 PositionAt(float degrees)
    {
        var at = (degrees % 360f + 360f) % 360f / 360f * Bearings;
        var i = (int)MathF.Floor(at) % Bearings;
        var shape = Vector2.Lerp(_plan[i], _plan[(i + 1) % Bearings], at - MathF.Floor(at));
        var angle = degrees * MathF.PI / 180f;
        return Centre + new Vector3(MathF.Cos(angle) * shape.X, shape.Y, MathF.Sin(angle) * shape.X);
    }

    /// <summary>Whether the lines from <paramref name="eye"/> to every one of <see cref="Sights"/> keep clear of the solids and above the ground.</summary>
    public bool SeesAll(Vector3 eye, IReadOnlyList<Solid> solids, Func<float, float, float> groundAt)
    {
        var spheres = Spheres(solids);
        var inTheWay = new List<Solid>();
        return Sights.All(sight => SeesPast(eye, sight, spheres, inTheWay, groundAt));
    }

    /// <summary>Whether the line from <paramref name="eye"/> to <paramref name="target"/> keeps clear of the solids and above the ground.</summary>
    public static bool SeesClearly(Vector3 eye, Vector3 target, IReadOnlyList<Solid> solids, Func<float, float, float> groundAt)
    {
        var length = Vector3.Distance(eye, target);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
        for (var s = 0; s < steps; s++)
        {
            var p = Vector3.Lerp(eye, target, s / (float)steps);
            if (p.Y < groundAt(p.X, p.Z) + Clearance)
                return false;
            for (var k = 0; k < solids.Count; k++)
            {
                if (solids[k].DistanceTo(p) < Clearance)
                    return false;
            }
        }

        return true;
    }

    private static float AngleOf(int bearing) => bearing * 360f / Bearings;

    private static (float Radius, float Height) Clearest(
        MenuCameraPath path, float degrees, (Solid Solid, Vector3 Middle, float Reach)[] near, List<Solid> inTheWay, Func<float, float, float> groundAt)
    {
        var angle = degrees * MathF.PI / 180f;
        var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        foreach (var radius in Radii)
        {
            foreach (var height in Heights)
            {
                var eye = path.Centre + across * radius + new Vector3(0f, height, 0f);
                if (path.Sights.All(sight => SeesPast(eye, sight, near, inTheWay, groundAt)))
                    return (radius, height);
            }
        }

        return (Radii[0], Heights[^1]);
    }

    // The strictest need within a few bearings either side, then averaged over the nearer ones: never less strict than the
    // bearing's own need, and without steps.
    private static float Around(float[] values, int i, Func<float, float, float> strictest)
    {
        const int spread = 2;
        var sum = 0f;
        for (var k = -spread; k <= spread; k++)
        {
            var need = values[(i + k + Bearings) % Bearings];
            for (var j = -spread; j <= spread; j++)
                need = strictest(need, values[(i + k + j + 2 * Bearings) % Bearings]);
            sum += need;
        }

        return sum / (2 * spread + 1);
    }

    // Each solid with the ball round its box, to tell cheaply whether it comes near a line at all.
    private static (Solid Solid, Vector3 Middle, float Reach)[] Spheres(IEnumerable<Solid> solids) =>
        [.. solids.Select(solid =>
        {
            var (min, max) = solid.Bounds();
            return (solid, (min + max) / 2f, Vector3.Distance(min, max) / 2f);
        })];

    private static bool SeesPast(Vector3 eye, Vector3 sight, (Solid Solid, Vector3 Middle, float Reach)[] near, List<Solid> inTheWay, Func<float, float, float> groundAt)
    {
        // Only what reaches near the line can be in its way.
        inTheWay.Clear();
        foreach (var (solid, middle, reach) in near)
        {
            if (DistanceToLine(middle, eye, sight) < reach + Clearance)
                inTheWay.Add(solid);
        }

        return SeesClearly(eye, sight, inTheWay, groundAt);
    }

    private static float DistanceToLine(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }

    private static bool Reaches((Vector3 Min, Vector3 Max) bounds, Vector3 centre, float reach)
    {
        var (min, max) = bounds;
        var nearest = Vector3.Clamp(centre, min, max);
        return new Vector2(nearest.X - centre.X, nearest.Z - centre.Z).Length() <= reach;
    }
}
