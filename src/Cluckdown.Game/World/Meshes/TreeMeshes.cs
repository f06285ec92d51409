/*
 * Builds each kind of tree from a tapered trunk cylinder and a crown of cones or lumpy ellipsoids,
 * paired with a trunk solid. Every tree method follows the same path: a fresh builder with the
 * given detail, bark, leaves, then the built mesh together with the result of Trunk. The detail
 * reaches only the mesh, so near and far copies have equal solids. BuildVariants gathers firs,
 * broadleaves and a poplar, while fruit trees and birches are asked for one by one with a seed.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Low-poly trees, each standing on its origin: firs of stacked cones and broadleaves with lumpy crowns. Their trunks are their solids; leaves stop nothing.</summary>
public static class TreeMeshes
{
    private static readonly Color Bark = new(0.42f, 0.30f, 0.20f);
    private static readonly Color FirGreen = new(0.16f, 0.38f, 0.20f);
    private static readonly Color LeafGreen = new(0.30f, 0.55f, 0.22f);
    private static readonly Color LeafYellow = new(0.50f, 0.62f, 0.24f);

    /// <summary>Every variant, each built once; scenes share them between trees.</summary>
    public static PropModel[] BuildVariants(MeshDetail? detail = null) =>
        [Fir(3, 1.0f, detail), Fir(4, 1.35f, detail), Broadleaf(LeafGreen, 0f, detail), Broadleaf(LeafYellow, 3.1f, detail), Poplar(detail)];

    /// <summary>
    /// The scale stretches everything but the 0.3 m sunk into the ground, which stays fixed to
    /// agree with Trunk.
    /// </summary>
    public static PropModel Fir(int tiers, float scale, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.22f * scale, 0.16f * scale, 1.8f * scale, 6, Bark);
        var radius = 1.9f * scale;
        var y = 1.0f * scale;
        for (var tier = 0; tier < tiers; tier++)
        {
            // Red and blue fade by 6 percent a tier while green gains 2, so the top tier of four
            // has factors 0.82 and 1.06 and looks a purer green.
            var shade = 1f - 0.06f * tier;
            b.AddCone(new Vector3(0, y, 0), radius, 2.4f * scale, 9, new Color(FirGreen.R * shade, FirGreen.G * (shade + 0.08f * tier), FirGreen.B * shade));
            // Cones are 2.4 tall but only 1.25 apart (times scale), so neighbours overlap by 1.15
            // and no trunk shows between them.
            y += 1.25f * scale;
            radius *= 0.74f;
        }

        return new PropModel(b.Build($"Fir{tiers}"), [Trunk(0.2f * scale, 1.8f * scale)]);
    }

    /// <summary>
    /// The seed shapes only the lumps; the crown's parts keep their places and sizes.
    /// </summary>
    public static PropModel Broadleaf(Color leaves, float seed, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.32f, 0.2f, 3.2f, 7, Bark);
        // The negative roll leans this side branch about 34 degrees toward +X, so that its tip
        // ends inside the crown, near (0.7, 3.5).
        b.Placement = MeshBuilder.At(new Vector3(0, 2.4f, 0), Quaternion.CreateFromYawPitchRoll(0, 0, -0.6f));
        b.AddCylinder(Vector3.Zero, 0.12f, 0.07f, 1.3f, 5, Bark);
        // Without this reset the crown would be laid out in the branch's tilted frame.
        b.Placement = Matrix4x4.Identity;
        var darker = new Color(leaves.R * 0.85f, leaves.G * 0.88f, leaves.B * 0.85f);
        b.AddEllipsoid(new Vector3(0, 4.3f, 0), new Vector3(2.2f, 1.8f, 2.2f), 4, 7, leaves, smooth: false, lumpiness: 0.25f, lumpSeed: seed);
        // Each part shifts the seed by its own amount, so the parts do not repeat one pattern of
        // lumps.
        b.AddEllipsoid(new Vector3(1.3f, 3.6f, 0.6f), new Vector3(1.4f, 1.2f, 1.4f), 3, 6, darker, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 1.3f);
        b.AddEllipsoid(new Vector3(-1.1f, 3.7f, -0.8f), new Vector3(1.5f, 1.2f, 1.4f), 3, 6, darker, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 2.1f);
        b.AddEllipsoid(new Vector3(-0.3f, 5.3f, 0.4f), new Vector3(1.3f, 1.0f, 1.3f), 3, 6, leaves, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 4.7f);
        // The radius lies between the trunk's foot and top radii, and the height repeats the
        // cylinder's. These numbers are written twice, so change them together.
        return new PropModel(b.Build("Broadleaf"), [Trunk(0.28f, 3.2f)]);
    }

    public static PropModel Poplar(MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.2f, 0.12f, 2.2f, 6, Bark);
        // With a fixed seed, every poplar of the same detail has the same shape. Before lumps the
        // crown spans 1.2 to 8.0 m and hides the trunk's top at 1.9 m.
        b.AddEllipsoid(new Vector3(0, 4.6f, 0), new Vector3(1.2f, 3.4f, 1.2f), 6, 7, new Color(0.24f, 0.47f, 0.2f), smooth: false, lumpiness: 0.15f, lumpSeed: 7.7f);
        return new PropModel(b.Build("Poplar"), [Trunk(0.17f, 2.2f)]);
    }

    /// <summary>A small apple tree for the orchard: a short trunk, a round crown and red apples hanging at its rim.</summary>
    public static PropModel FruitTree(float seed, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.2f, 0.14f, 2.2f, 6, Bark);
        var leaves = new Color(0.34f, 0.56f, 0.24f);
        b.AddEllipsoid(new Vector3(0, 2.6f, 0), new Vector3(1.6f, 1.2f, 1.6f), 4, 7, leaves, smooth: false, lumpiness: 0.22f, lumpSeed: seed);
        b.AddEllipsoid(new Vector3(0.5f, 3.3f, -0.3f), new Vector3(1.0f, 0.8f, 1.0f), 3, 6, leaves, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 2f);
        var apple = new Color(0.8f, 0.16f, 0.12f);
        for (var k = 0; k < 7; k++)
        {
            // Steps of 2.4 radians, about 137 degrees, scatter the apples round the crown, and the
            // seed turns the whole set.
            var angle = k * 2.4f + seed;
            // The remainder runs 0, 2, 4, 1, 3, 0, 2, giving mixed heights from 2.1 to 2.82 m,
            // where a distance of 1.45 m lies close to the lower crown's surface.
            var height = 2.1f + 0.9f * ((k * 7) % 5) / 5f;
            b.AddBox(new Vector3(MathF.Cos(angle) * 1.45f, height, MathF.Sin(angle) * 1.45f), new Vector3(0.13f), apple);
        }

        return new PropModel(b.Build("FruitTree"), [Trunk(0.18f, 2.2f)]);
    }

    /// <summary>A silver birch: a slim white trunk with dark marks and a narrow, light crown.</summary>
    public static PropModel Birch(float seed, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        var white = new Color(0.88f, 0.87f, 0.82f);
        var mark = new Color(0.2f, 0.19f, 0.18f);
        b.AddCylinder(new Vector3(0, -0.3f, 0), 0.16f, 0.08f, 6.4f, 6, white);
        for (var k = 0; k < 7; k++)
        {
            var height = 0.6f + k * 0.75f;
            // Follows the trunk's taper from 0.16 to 0.08 over its 6.4 m, counted from its foot at
            // -0.3: about 0.149 at the lowest mark and 0.093 at the highest. Change it along with
            // the cylinder, or the marks will sink in or float.
            var radius = 0.16f - 0.08f * (height + 0.3f) / 6.4f;
            // Turning about the trunk's axis carries the mark, set out along local X, round to a
            // different side each time.
            b.Placement = MeshBuilder.At(new Vector3(0, height, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * 1.9f));
            b.AddBox(new Vector3(radius, 0, 0), new Vector3(0.03f, 0.07f, radius * 1.2f), mark);
        }

        b.Placement = Matrix4x4.Identity;
        var leaves = new Color(0.5f, 0.68f, 0.3f);
        b.AddEllipsoid(new Vector3(0, 4.6f, 0), new Vector3(1.4f, 2.2f, 1.4f), 4, 7, leaves, smooth: false, lumpiness: 0.25f, lumpSeed: seed);
        b.AddEllipsoid(new Vector3(0.4f, 6.1f, 0.2f), new Vector3(0.8f, 1.1f, 0.8f), 3, 5, leaves, smooth: false, lumpiness: 0.2f, lumpSeed: seed + 3f);
        // Only the lower 3.2 m of the 6.4 m trunk is solid; that ends at 2.9 m, already above the
        // crown's lower edge at about 2.4 m.
        return new PropModel(b.Build("Birch"), [Trunk(0.15f, 3.2f)]);
    }

    /// <summary>A trunk from below the ground up to where it disappears into the leaves; every tree sinks 0.3 m into the ground.</summary>
    private static Solid Trunk(float radius, float height) => Solid.Cylinder(new Vector3(0, -0.3f, 0), radius, height);
}
