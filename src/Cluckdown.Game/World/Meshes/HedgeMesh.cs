using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A thick, lumpy hedgerow along a line on the ground, in world space, its ends closed so it can stop at a gate.</summary>
public static class HedgeMesh
{
    public const float Height = 1.7f;
    public const float HalfWidth = 0.8f;

    private const float Step = 1.1f;
    private const int SectionPoints = 7;

    private static readonly Color Deep = new(0.16f, 0.33f, 0.14f);
    private static readonly Color Leaf = new(0.25f, 0.46f, 0.19f);
    private static readonly Color Sunlit = new(0.38f, 0.56f, 0.24f);

    /// <summary>
    /// A hedge along <paramref name="line"/>; its height and girth swell and dip with noise keyed by position, so neighbouring
    /// pieces join. The far copy takes a cross-section every <paramref name="stepsPerSection"/> steps along the line.
    /// </summary>
    public static Mesh Build(IReadOnlyList<Vector2> line, Func<float, float, float> groundHeight, int stepsPerSection = 1)
    {
        var b = new MeshBuilder();
        var stations = Polyline.Subdivide(line, Step * stepsPerSection);
        var previous = -1;
        for (var i = 0; i < stations.Count; i++)
        {
            var tangent = Vector2.Normalize(stations[Math.Min(i + 1, stations.Count - 1)] - stations[Math.Max(i - 1, 0)]);
            var first = AddSection(b, stations[i], new Vector2(tangent.Y, -tangent.X), groundHeight);
            if (previous >= 0)
            {
                for (var k = 0; k < SectionPoints - 1; k++)
                {
                    b.AddTriangle(previous + k, first + k + 1, first + k);
                    b.AddTriangle(previous + k, previous + k + 1, first + k + 1);
                }
            }
            else
            {
                Cap(b, first, stations[i], groundHeight, -tangent, atEnd: false);
            }

            previous = first;
        }

        Cap(b, previous, stations[^1], groundHeight, Vector2.Normalize(stations[^1] - stations[^2]), atEnd: true);
        return b.Build("Hedge");
    }

    /// <summary>One cross-section from the bottom of one side over the top to the bottom of the other; returns its first vertex.</summary>
    private static int AddSection(MeshBuilder b, Vector2 at, Vector2 side, Func<float, float, float> groundHeight)
    {
        var ground = groundHeight(at.X, at.Y);
        var lump = PerlinNoise.Sample(at.X * 0.45f + 11f, at.Y * 0.45f - 5f);
        var swell = PerlinNoise.Sample(at.X * 0.21f - 3f, at.Y * 0.21f + 8f);
        var height = Height * (0.85f + 0.3f * lump);
        var girth = HalfWidth * (0.85f + 0.3f * swell);
        var shade = 0.85f + 0.3f * PerlinNoise.Sample(at.X * 0.9f, at.Y * 0.9f + 40f);
        // (distance out from the middle, height, outward lean of the normal, colour) from one foot over the top to the other.
        ReadOnlySpan<(float Out, float Up, float Lean, Color Color)> profile =
        [
            (girth * 0.9f, -0.3f, 0.9f, Deep),
            (girth * 1.08f, height * 0.45f, 1f, Leaf),
            (girth * 0.72f, height * 0.92f, 0.6f, Sunlit),
            (0f, height * 1.06f, 0f, Sunlit),
            (-girth * 0.72f, height * 0.92f, -0.6f, Sunlit),
            (-girth * 1.08f, height * 0.45f, -1f, Leaf),
            (-girth * 0.9f, -0.3f, -0.9f, Deep),
        ];
        var first = b.VertexCount;
        foreach (var (outward, up, lean, color) in profile)
        {
            var p = at + side * outward;
            var normal = new Vector3(side.X * lean, 1f - MathF.Abs(lean) * 0.7f, side.Y * lean);
            b.AddVertex(new Vector3(p.X, ground + up, p.Y), normal, new Color(color.R * shade, color.G * shade, color.B * shade));
        }

        return first;
    }

    /// <summary>
    /// Closes an end of the hedge at a section, with a fan round a point pushed out along <paramref name="outward"/>: the line's
    /// own direction at its end, the opposite at its start, which turns the fan's winding round.
    /// </summary>
    private static void Cap(MeshBuilder b, int section, Vector2 at, Func<float, float, float> groundHeight, Vector2 outward, bool atEnd)
    {
        var tip = at + outward * 0.35f;
        var middle = b.AddVertex(new Vector3(tip.X, groundHeight(at.X, at.Y) + Height * 0.5f, tip.Y), new Vector3(outward.X, 0.3f, outward.Y), Leaf);
        for (var k = 0; k < SectionPoints - 1; k++)
        {
            if (atEnd)
                b.AddTriangle(middle, section + k, section + k + 1);
            else
                b.AddTriangle(middle, section + k + 1, section + k);
        }
    }
}
