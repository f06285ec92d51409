using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Small farm props, each resting on its origin.</summary>
public static class PropMeshes
{
    private static readonly Color Hay = new(0.86f, 0.72f, 0.36f);
    private static readonly Color HayEnd = new(0.93f, 0.80f, 0.45f);
    private static readonly Color Stone = new(0.55f, 0.54f, 0.50f);

    /// <summary>A round bale lying on its side, its axis along X: 1.5 m across, 1.2 m long, settled a little into the grass.</summary>
    public static PropModel RoundBale()
    {
        var b = new MeshBuilder();
        b.Placement = MeshBuilder.At(new Vector3(-0.6f, 0.7f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f));
        b.AddCylinder(Vector3.Zero, 0.75f, 0.75f, 1.2f, 14, Hay, smooth: true);
        // Lighter ends, a hair proud of the caps, read as the rolled straw face.
        b.AddDisc(new Vector3(0, -0.005f, 0), 0.68f, 14, -Vector3.UnitY, HayEnd);
        b.AddDisc(new Vector3(0, 1.205f, 0), 0.68f, 14, Vector3.UnitY, HayEnd);
        return new PropModel(b.Build("RoundBale"), [Solid.Cylinder(new Vector3(-0.6f, 0.7f, 0), new Vector3(0.6f, 0.7f, 0), 0.75f)]);
    }

    /// <summary>A small rectangular bale: 1.0 x 0.45 x 0.5 m with two dark twine bands, its foot a little into the grass.</summary>
    public static PropModel SquareBale()
    {
        var b = new MeshBuilder();
        const float sink = 0.025f;
        b.AddBox(new Vector3(0, 0.225f - sink, 0), new Vector3(1.0f, 0.45f, 0.5f), Hay);
        var twine = new Color(0.45f, 0.35f, 0.2f);
        b.AddBox(new Vector3(-0.25f, 0.225f - sink, 0), new Vector3(0.03f, 0.46f, 0.51f), twine);
        b.AddBox(new Vector3(0.25f, 0.225f - sink, 0), new Vector3(0.03f, 0.46f, 0.51f), twine);
        return new PropModel(b.Build("SquareBale"), [Solid.StandingBox(new Vector3(0, -sink, 0), new Vector3(1.0f, 0.45f, 0.5f))]);
    }

    /// <summary>A lumpy flat-shaded rock about <paramref name="size"/> metres across, half buried; its shape comes from <paramref name="random"/>.</summary>
    /// <remarks>Its solid is a box a little inside the lumpy surface: shots at its rim may pass, none stop in thin air.</remarks>
    public static PropModel Rock(RandomSource random, float size)
    {
        var b = new MeshBuilder();
        var radii = new Vector3(random.Range(0.45f, 0.6f), random.Range(0.25f, 0.4f), random.Range(0.4f, 0.55f)) * size;
        var shade = random.Range(0.85f, 1.1f);
        var center = new Vector3(0, radii.Y * 0.35f, 0);
        b.AddEllipsoid(center, radii, 4, 7, new Color(Stone.R * shade, Stone.G * shade, Stone.B * shade), smooth: false, lumpiness: 0.3f, lumpSeed: random.Range(0f, 50f));
        return new PropModel(b.Build("Rock"), [Solid.Box(center, radii * 1.5f)]);
    }

    /// <summary>A wooden water trough on short legs, 2.2 m long along X, full of water.</summary>
    public static PropModel Trough()
    {
        var b = new MeshBuilder();
        var wood = new Color(0.47f, 0.35f, 0.24f);
        const float length = 2.2f, width = 0.7f, height = 0.6f, wall = 0.07f;
        b.AddBox(new Vector3(0, 0.12f, 0), new Vector3(length, 0.08f, width), wood);
        foreach (var z in new[] { -1f, 1f })
            b.AddBox(new Vector3(0, height / 2f + 0.04f, z * (width - wall) / 2f), new Vector3(length, height - 0.08f, wall), wood);
        foreach (var x in new[] { -1f, 1f })
            b.AddBox(new Vector3(x * (length - wall) / 2f, height / 2f + 0.04f, 0), new Vector3(wall, height - 0.08f, width - 2f * wall), wood);
        foreach (var x in new[] { -0.85f, 0.85f })
            b.AddBox(new Vector3(x, -0.05f, 0), new Vector3(0.12f, 0.3f, width + 0.1f), new Color(0.38f, 0.28f, 0.2f));
        b.AddBox(new Vector3(0, height - 0.1f, 0), new Vector3(length - 2f * wall, 0.02f, width - 2f * wall), new Color(0.3f, 0.46f, 0.55f));
        return new PropModel(b.Build("Trough"), [Solid.StandingBox(new Vector3(0, -0.2f, 0), new Vector3(length, height + 0.2f, width))]);
    }

    /// <summary>Split logs stacked in a ridge along X, 1.3 m long: four, three, two and one from the bottom.</summary>
    public static PropModel Woodpile(RandomSource random)
    {
        var b = new MeshBuilder();
        const float radius = 0.14f, length = 1.3f;
        for (var layer = 0; layer < 4; layer++)
        {
            for (var i = 0; i < 4 - layer; i++)
            {
                var z = (i - (3 - layer) / 2f) * radius * 2.05f;
                var y = radius + layer * radius * 1.75f;
                var shade = random.Range(0.85f, 1.1f);
                b.Placement = MeshBuilder.At(new Vector3(-length / 2f + random.Range(-0.06f, 0.06f), y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f));
                b.AddCylinder(Vector3.Zero, radius, radius, length, 7, new Color(0.45f * shade, 0.32f * shade, 0.2f * shade));
                b.AddDisc(new Vector3(0, length + 0.004f, 0), radius * 0.8f, 7, Vector3.UnitY, new Color(0.78f * shade, 0.64f * shade, 0.42f * shade));
            }
        }

        b.Placement = Matrix4x4.Identity;
        var height = radius * 2f + 3f * radius * 1.75f;
        return new PropModel(b.Build("Woodpile"), [Solid.StandingBox(new Vector3(0, -0.05f, 0), new Vector3(length + 0.1f, height, 8f * radius))]);
    }
}
