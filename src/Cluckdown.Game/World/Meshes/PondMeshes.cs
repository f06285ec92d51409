using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>The pond in world space: its still water, lily pads on it and reeds along its banks.</summary>
public static class PondMeshes
{
    private const int Segments = 40;

    private static readonly Color Deep = new(0.20f, 0.38f, 0.47f);
    private static readonly Color Shallow = new(0.38f, 0.55f, 0.58f);
    private static readonly Color Pad = new(0.27f, 0.50f, 0.22f);
    private static readonly Color[] Reeds = [new(0.30f, 0.44f, 0.18f), new(0.42f, 0.50f, 0.22f), new(0.50f, 0.44f, 0.26f)];

    /// <summary>
    /// An oval sheet of water at <paramref name="level"/> over <paramref name="centre"/>, <paramref name="radii"/> across its two axes,
    /// the first turned <paramref name="angle"/> radians from east toward north; darker in the middle, lighter at the shore.
    /// </summary>
    public static Mesh Water(Vector2 centre, Vector2 radii, float angle, float level)
    {
        var b = new MeshBuilder();
        var middle = b.AddVertex(new Vector3(centre.X, level, centre.Y), Vector3.UnitY, Deep);
        var ring = b.VertexCount;
        foreach (var (scale, color) in new[] { (0.6f, Color.Lerp(Deep, Shallow, 0.4f)), (1.02f, Shallow) })
        {
            for (var k = 0; k < Segments; k++)
            {
                var p = centre + OnOval(radii * scale, angle, MathF.Tau * k / Segments);
                b.AddVertex(new Vector3(p.X, level, p.Y), Vector3.UnitY, color);
            }
        }

        for (var k = 0; k < Segments; k++)
        {
            var next = (k + 1) % Segments;
            b.AddTriangle(middle, ring + next, ring + k);
            b.AddTriangle(ring + k, ring + next, ring + Segments + next);
            b.AddTriangle(ring + k, ring + Segments + next, ring + Segments + k);
        }

        return b.Build("Water");
    }

    /// <summary>Round pads floating at each of <paramref name="spots"/>, a hair above the water.</summary>
    public static Mesh LilyPads(IReadOnlyList<Vector2> spots, float level, RandomSource random)
    {
        var b = new MeshBuilder();
        foreach (var spot in spots)
        {
            var shade = random.Range(0.85f, 1.15f);
            b.AddDisc(new Vector3(spot.X, level + 0.015f, spot.Y), random.Range(0.25f, 0.45f), 7, Vector3.UnitY, new Color(Pad.R * shade, Pad.G * shade, Pad.B * shade));
            if (random.Value < 0.3f)
                b.AddEllipsoid(new Vector3(spot.X, level + 0.06f, spot.Y), new Vector3(0.07f, 0.05f, 0.07f), 2, 5, new Color(0.97f, 0.9f, 0.93f), smooth: false);
        }

        return b.Build("LilyPads");
    }

    /// <summary>A clump of tall reed blades at each of <paramref name="spots"/>, standing on the ground there.</summary>
    public static Mesh ReedBeds(IReadOnlyList<Vector2> spots, RandomSource random, Func<float, float, float> groundHeight)
    {
        var b = new MeshBuilder();
        foreach (var spot in spots)
        {
            var ground = new Vector3(spot.X, groundHeight(spot.X, spot.Y) - 0.05f, spot.Y);
            var blades = random.Range(5, 9);
            for (var i = 0; i < blades; i++)
            {
                var angle = random.Range(0f, MathF.Tau);
                var foot = ground + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * random.Range(0f, 0.3f);
                var lean = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * random.Range(0.05f, 0.3f);
                var across = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.035f;
                var tip = foot + lean + new Vector3(0f, random.Range(0.9f, 1.6f), 0f);
                var color = Reeds[random.Range(0, Reeds.Length)];
                // Drawn from both sides on the same three vertices, lit from above like the grass tufts.
                int left = b.AddVertex(foot - across, Vector3.UnitY, color), right = b.AddVertex(foot + across, Vector3.UnitY, color);
                var top = b.AddVertex(tip, Vector3.UnitY, new Color(color.R * 1.2f, color.G * 1.15f, color.B * 1.1f));
                b.AddTriangle(left, right, top);
                b.AddTriangle(right, left, top);
            }
        }

        return b.Build("Reeds");
    }

    /// <summary>A point on an oval of <paramref name="radii"/> turned <paramref name="angle"/>, at <paramref name="around"/> radians round it.</summary>
    public static Vector2 OnOval(Vector2 radii, float angle, float around)
    {
        var local = new Vector2(MathF.Cos(around) * radii.X, MathF.Sin(around) * radii.Y);
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }
}
