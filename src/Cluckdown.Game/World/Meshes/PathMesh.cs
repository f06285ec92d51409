/*
 * Turns each path's corner points into a flat ribbon and gathers the ribbons into one mesh. For
 * each path, Sample rounds the corners through CatmullRom into closely spaced centre points, then
 * AddRibbon lays three vertices across each point and joins row to row. The ground height is asked
 * at every vertex, so the ribbon follows the land across its width as well as along it.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A dirt path laid over the ground in world space: a ribbon along a smoothed polyline whose width wavers a little.</summary>
public static class PathMesh
{
    /// <summary>How far the ribbon floats above the ground: enough to never flicker with it, low enough that shadows lie above it.</summary>
    public const float Lift = 0.03f;

    private const float Step = 0.9f;

    private static readonly Color Edge = new(0.50f, 0.39f, 0.26f);
    private static readonly Color Middle = new(0.62f, 0.50f, 0.34f);

    public static Mesh Build(IReadOnlyList<Vector2[]> paths, float halfWidth, Func<float, float, float> groundHeight)
    {
        var b = new MeshBuilder();
        foreach (var path in paths)
            AddRibbon(b, Sample(path), halfWidth, groundHeight);
        return b.Build("Path");
    }

    private static void AddRibbon(MeshBuilder b, List<Vector2> centre, float halfWidth, Func<float, float, float> groundHeight)
    {
        var previous = -1;
        for (var i = 0; i < centre.Count; i++)
        {
            // Taken from the neighbours on both sides, clamped at the ends, so a row at a bend
            // splits the turn. The two points must differ, or there is no direction to normalize.
            var tangent = Vector2.Normalize(centre[Math.Min(i + 1, centre.Count - 1)] - centre[Math.Max(i - 1, 0)]);
            var side = new Vector2(-tangent.Y, tangent.X);
            var c = centre[i];
            // Noise is read at the world position, so the width depends on the place alone and a
            // rebuild gives the same ribbon.
            var width = halfWidth * (0.85f + 0.3f * PerlinNoise.Sample(c.X * 0.35f, c.Y * 0.35f));
            var shade = 0.9f + 0.2f * PerlinNoise.Sample(c.X * 0.6f + 17f, c.Y * 0.6f);
            var first = b.VertexCount;
            foreach (var (offset, color) in new[] { (-width, Edge), (0f, Middle), (width, Edge) })
            {
                var p = c + side * offset;
                b.AddVertex(new Vector3(p.X, groundHeight(p.X, p.Y) + Lift, p.Y), Vector3.UnitY, new Color(color.R * shade, color.G * shade, color.B * shade));
            }

            if (previous >= 0)
            {
                for (var k = 0; k < 2; k++)
                {
                    int a = previous + k, bb = previous + k + 1, cc = first + k, d = first + k + 1;
                    // Both triangles run counter-clockwise seen from above, matching the upward
                    // normals; swapping two corners would turn a face to the ground.
                    b.AddTriangle(a, d, cc);
                    b.AddTriangle(a, bb, d);
                }
            }

            previous = first;
        }
    }

    /// <summary>Points about <see cref="Step"/> metres apart along a Catmull-Rom curve through the polyline's corners.</summary>
    private static List<Vector2> Sample(Vector2[] path)
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < path.Length; i++)
        {
            Vector2 p0 = path[Math.Max(i - 1, 0)], p1 = path[i], p2 = path[i + 1], p3 = path[Math.Min(i + 2, path.Length - 1)];
            // A 2 m run gives ceil(2 / 0.9) = 3 steps; coinciding corners still give one.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / Step));
            // Stops short of t = 1, which is the next run's first point; only the last corner has
            // to be added afterwards.
            for (var s = 0; s < steps; s++)
                points.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
        }

        points.Add(path[^1]);
        return points;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the bend, so the curve passes
    /// through every corner.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
