using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Tufts of grass blades and a few small flowers, in world space, for one patch of ground.</summary>
public static class MeadowMesh
{
    /// <summary>About how tall a tuft or a flower stands, in metres.</summary>
    public const float TuftHeight = 0.25f;

    private static readonly Color[] Blades = [new(0.30f, 0.52f, 0.18f), new(0.40f, 0.60f, 0.22f), new(0.52f, 0.62f, 0.26f)];
    private static readonly Color[] Petals = [new(0.97f, 0.95f, 0.88f), new(0.98f, 0.85f, 0.25f), new(0.85f, 0.55f, 0.85f)];

    /// <summary>One tuft or flower at each spot; <paramref name="random"/> picks their shapes.</summary>
    public static Mesh Build(IReadOnlyList<Vector2> spots, float flowerShare, RandomSource random, Func<float, float, float> groundHeight)
    {
        var b = new MeshBuilder();
        foreach (var spot in spots)
        {
            var ground = new Vector3(spot.X, groundHeight(spot.X, spot.Y) - 0.02f, spot.Y);
            b.Placement = MeshBuilder.At(ground, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.Tau)));
            if (random.Value < flowerShare)
                AddFlower(b, random);
            else
                AddTuft(b, random);
        }

        b.Placement = Matrix4x4.Identity;
        return b.Build("Meadow");
    }

    /// <summary>
    /// Blades leaning outward from a point. Each blade is one triangle drawn from both sides on the same three vertices, with
    /// upward normals so it is lit like the ground it grows from.
    /// </summary>
    private static void AddTuft(MeshBuilder b, RandomSource random)
    {
        var color = Blades[random.Range(0, Blades.Length)];
        var blades = random.Range(3, 6);
        for (var i = 0; i < blades; i++)
        {
            var angle = MathF.Tau * i / blades + random.Range(-0.4f, 0.4f);
            var out1 = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var across = new Vector3(-out1.Z, 0f, out1.X) * 0.025f;
            var tip = out1 * random.Range(0.08f, 0.16f) + new Vector3(0f, random.Range(0.16f, 0.3f), 0f);
            var tipColor = new Color(color.R * 1.15f, color.G * 1.12f, color.B * 1.1f);
            int left = b.AddVertex(-across, Vector3.UnitY, color), right = b.AddVertex(across, Vector3.UnitY, color);
            var top = b.AddVertex(tip, Vector3.UnitY, tipColor);
            b.AddTriangle(left, right, top);
            b.AddTriangle(right, left, top);
        }
    }

    private static void AddFlower(MeshBuilder b, RandomSource random)
    {
        var height = random.Range(0.15f, 0.26f);
        var stem = new Vector3(0f, height, 0f);
        var green = Blades[0];
        int left = b.AddVertex(new Vector3(-0.01f, 0f, 0f), Vector3.UnitY, green), right = b.AddVertex(new Vector3(0.01f, 0f, 0f), Vector3.UnitY, green);
        var top = b.AddVertex(stem, Vector3.UnitY, green);
        b.AddTriangle(left, right, top);
        b.AddTriangle(right, left, top);
        b.AddEllipsoid(stem, new Vector3(0.035f, 0.02f, 0.035f), 2, 5, Petals[random.Range(0, Petals.Length)], smooth: false);
    }
}
