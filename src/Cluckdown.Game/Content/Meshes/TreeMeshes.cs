/*
 * Assembles tree meshes from coloured cylinders, cones and ellipsoids, with a fresh MeshBuilder
 * for each tree. FarmTrees takes the array from BuildVariants and picks from it by index: 0 and 1
 * must stay the firs, which it favours far out, and 2 upwards the trees it plants near the yard.
 * Trunks start 0.3 below the origin, so a tree on sloping ground shows no gap at its foot.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Meshes;

/// <summary>Low-poly trees, each standing on its origin: firs of stacked cones and broadleaves with lumpy crowns.</summary>
public static class TreeMeshes
{
    private static readonly Color Bark = new(0.42f, 0.30f, 0.20f);
    private static readonly Color FirGreen = new(0.16f, 0.38f, 0.20f);
    private static readonly Color LeafGreen = new(0.30f, 0.55f, 0.22f);
    private static readonly Color LeafYellow = new(0.50f, 0.62f, 0.24f);

    /// <summary>Every variant, each built once; scenes share them between trees.</summary>
    public static Mesh[] BuildVariants() => [Fir(3, 1.0f), Fir(4, 1.35f), Broadleaf(LeafGreen, 0f), Broadleaf(LeafYellow, 3.1f), Poplar()];

    public static Mesh Fir(int tiers, float scale)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.22f * scale, 0.16f * scale, 1.8f * scale, 6, Bark);
        var radius = 1.9f * scale;
        var y = 1.0f * scale;
        // Each cone is 2.4 tall but the next sits just 1.25 higher (both times scale), so
        // neighbours overlap by 1.15 and hide the trunk between them. At scale 1 the radii run
        // 1.9, 1.41, 1.04.
        for (var tier = 0; tier < tiers; tier++)
        {
            var shade = 1f - 0.06f * tier;
            // Red and blue drop 6% a tier while green gains 2%, since 0.08 is added back; tier 3
            // has factors 0.82 and 1.06.
            b.AddCone(new Vector3(0, y, 0), radius, 2.4f * scale, 9, new Color(FirGreen.R * shade, FirGreen.G * (shade + 0.08f * tier), FirGreen.B * shade));
            y += 1.25f * scale;
            radius *= 0.74f;
        }

        return b.Build($"Fir{tiers}");
    }

    public static Mesh Broadleaf(Color leaves, float seed)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.32f, 0.2f, 3.2f, 7, Bark);
        // A side branch tilted 0.6 radians towards +X, so its tip ends inside the darker lump at x
        // = 1.3.
        b.Placement = MeshBuilder.At(new Vector3(0, 2.4f, 0), Quaternion.CreateFromYawPitchRoll(0, 0, -0.6f));
        b.AddCylinder(Vector3.Zero, 0.12f, 0.07f, 1.3f, 5, Bark);
        // Without this reset the crown would be tilted and raised along with the branch.
        b.Placement = Matrix4x4.Identity;
        var darker = new Color(leaves.R * 0.85f, leaves.G * 0.88f, leaves.B * 0.85f);
        b.AddEllipsoid(new Vector3(0, 4.3f, 0), new Vector3(2.2f, 1.8f, 2.2f), 5, 8, leaves, smooth: false, lumpiness: 0.25f, lumpSeed: seed);
        b.AddEllipsoid(new Vector3(1.3f, 3.6f, 0.6f), new Vector3(1.4f, 1.2f, 1.4f), 4, 7, darker, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 1.3f);
        b.AddEllipsoid(new Vector3(-1.1f, 3.7f, -0.8f), new Vector3(1.5f, 1.2f, 1.4f), 4, 7, darker, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 2.1f);
        b.AddEllipsoid(new Vector3(-0.3f, 5.3f, 0.4f), new Vector3(1.3f, 1.0f, 1.3f), 4, 7, leaves, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 4.7f);
        return b.Build("Broadleaf");
    }

    public static Mesh Poplar()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.2f, 0.12f, 2.2f, 6, Bark);
        b.AddEllipsoid(new Vector3(0, 4.6f, 0), new Vector3(1.2f, 3.4f, 1.2f), 6, 7, new Color(0.24f, 0.47f, 0.2f), smooth: false, lumpiness: 0.15f, lumpSeed: 7.7f);
        return b.Build("Poplar");
    }
}
