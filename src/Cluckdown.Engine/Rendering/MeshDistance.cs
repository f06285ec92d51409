using System.Numerics;

namespace Cluckdown.Engine.Rendering;

/// <summary>
/// How far apart two meshes' surfaces lie, as measured at their corners: the greatest distance from a corner of either to the
/// nearest face of the other. For a coarse copy of a mesh, the most its surface strays from the original's.
/// </summary>
public static class MeshDistance
{
    public static float Between(Mesh a, Mesh b) => MathF.Max(FarthestCorner(a, b), FarthestCorner(b, a));

    /// <summary>The distance from the corner of <paramref name="from"/> that lies farthest from every face of <paramref name="to"/>.</summary>
    private static float FarthestCorner(Mesh from, Mesh to)
    {
        var farthest = 0f;
        var (vertices, indices) = (to.Vertices, to.Indices);
        foreach (var point in from.Vertices)
        {
            var nearest = float.MaxValue;
            // A corner nearer some face than the farthest so far cannot raise it: stop looking.
            for (var i = 0; i + 2 < indices.Length && nearest > farthest; i += 3)
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, ClosestOnTriangle(point, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]])));
            if (nearest < float.MaxValue)
                farthest = MathF.Max(farthest, nearest);
        }

        return MathF.Sqrt(farthest);
    }

    /// <summary>The point of triangle abc nearest <paramref name="p"/>, by which of its corners, edges or face is nearest.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
