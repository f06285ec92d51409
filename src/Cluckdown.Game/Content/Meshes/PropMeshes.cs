using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Meshes;

/// <summary>Small farm props, each resting on its origin.</summary>
public static class PropMeshes
{
    private static readonly Color Hay = new(0.86f, 0.72f, 0.36f);
    private static readonly Color HayEnd = new(0.93f, 0.80f, 0.45f);
    private static readonly Color Stone = new(0.55f, 0.54f, 0.50f);

    /// <summary>A round bale lying on its side, its axis along X: 1.5 m across, 1.2 m long.</summary>
    public static Mesh RoundBale()
    {
        var b = new MeshBuilder();
        b.Placement = MeshBuilder.At(new Vector3(-0.6f, 0.75f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f));
        b.AddCylinder(Vector3.Zero, 0.75f, 0.75f, 1.2f, 14, Hay, smooth: true);
        // Lighter ends, a hair proud of the caps, read as the rolled straw face.
        b.AddDisc(new Vector3(0, -0.005f, 0), 0.68f, 14, -Vector3.UnitY, HayEnd);
        b.AddDisc(new Vector3(0, 1.205f, 0), 0.68f, 14, Vector3.UnitY, HayEnd);
        return b.Build("RoundBale");
    }

    /// <summary>A small rectangular bale: 1.0 x 0.45 x 0.5 m with two dark twine bands.</summary>
    public static Mesh SquareBale()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.225f, 0), new Vector3(1.0f, 0.45f, 0.5f), Hay);
        var twine = new Color(0.45f, 0.35f, 0.2f);
        b.AddBox(new Vector3(-0.25f, 0.225f, 0), new Vector3(0.03f, 0.46f, 0.51f), twine);
        b.AddBox(new Vector3(0.25f, 0.225f, 0), new Vector3(0.03f, 0.46f, 0.51f), twine);
        return b.Build("SquareBale");
    }

    /// <summary>A lumpy flat-shaded rock about <paramref name="size"/> metres across, half buried; its shape comes from <paramref name="random"/>.</summary>
    public static Mesh Rock(RandomSource random, float size)
    {
        var b = new MeshBuilder();
        var radii = new Vector3(random.Range(0.45f, 0.6f), random.Range(0.25f, 0.4f), random.Range(0.4f, 0.55f)) * size;
        var shade = random.Range(0.85f, 1.1f);
        b.AddEllipsoid(new Vector3(0, radii.Y * 0.35f, 0), radii, 4, 7, new Color(Stone.R * shade, Stone.G * shade, Stone.B * shade), smooth: false, lumpiness: 0.3f, lumpSeed: random.Range(0f, 50f));
        return b.Build("Rock");
    }
}
