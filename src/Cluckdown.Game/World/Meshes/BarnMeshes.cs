/*
 * Builds two props, a barn and a silo, each by filling a fresh mesh builder with coloured shapes
 * and pairing the mesh with a few simpler solids. The barn's helpers all add to the one builder
 * they are handed. Those for doors and windows move its Placement and must set it back to
 * identity, because the parts after them are given in barn coordinates. Solids are listed apart
 * from the drawn shapes, so a change of shape usually has to be made in both.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>The red barn and its silo, each standing on its origin with the front facing -Z.</summary>
public static class BarnMeshes
{
    public const float Width = 9f;
    public const float Depth = 11f;
    /// <summary>
    /// Doors, windows and hayloft sit at fixed heights that do not follow this value, so a lower
    /// wall would need them moved too.
    /// </summary>
    public const float WallHeight = 4.2f;
    /// <summary>
    /// Must stay above WallHeight: the difference, 2.8, is the roof's rise and also sizes the upper
    /// solid.
    /// </summary>
    public const float RidgeHeight = 7f;

    private static readonly Color BarnRed = new(0.66f, 0.17f, 0.13f);
    private static readonly Color DoorRed = new(0.55f, 0.13f, 0.10f);
    private static readonly Color Trim = new(0.93f, 0.91f, 0.86f);
    private static readonly Color RoofGrey = new(0.33f, 0.31f, 0.31f);
    private static readonly Color Stone = new(0.52f, 0.50f, 0.47f);
    private static readonly Color Dark = new(0.16f, 0.10f, 0.08f);

    /// <summary>
    /// The gable ends, the drawn roof and the roof's solids all come from this one value, so they
    /// change together.
    /// </summary>
    private static readonly GableRoof Roof = new(Width / 2f, Depth, WallHeight, RidgeHeight);

    /// <summary>The barn; its solids are the walls on their plinth, the gable ends as part of the wall box, and the roof's two slabs.</summary>
    public static PropModel Barn()
    {
        var b = new MeshBuilder();
        const float hw = Width / 2f, hd = Depth / 2f;
        // The plinth runs from -0.5 to 0.3, its foot sunk so that slightly uneven ground shows no
        // gap; the walls start at 0.3 and end at WallHeight.
        b.AddBox(new Vector3(0, -0.1f, 0), new Vector3(Width + 0.3f, 0.8f, Depth + 0.3f), Stone);
        b.AddBox(new Vector3(0, (WallHeight + 0.3f) / 2f, 0), new Vector3(Width, WallHeight - 0.3f, Depth), BarnRed);
        Roof.AddGableEnds(b, BarnRed);
        Roof.AddTo(b, RoofGrey);
        AddCornerBoards(b, hw, hd);
        AddDoors(b, -hd - 0.02f);
        AddHayloft(b, -hd - 0.03f);
        // Three windows a side, at z -3, 0 and 3; the opposite quarter turns point each one's -Z
        // front away from the barn.
        for (var z = -3f; z <= 3f; z += 3f)
        {
            AddWindow(b, new Vector3(-hw - 0.02f, 2.6f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
            AddWindow(b, new Vector3(hw + 0.02f, 2.6f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        }

        // The first box covers plinth and walls, from -0.5 up to 4.2. The second fills the middle
        // of the loft, 4.5 wide and from 4.2 to 5.88, and the slabs close the slopes.
        Solid[] solids =
        [
            Solid.StandingBox(new Vector3(0, -0.5f, 0), new Vector3(Width + 0.3f, WallHeight + 0.5f, Depth + 0.3f)),
            Solid.StandingBox(new Vector3(0, WallHeight, 0), new Vector3(Width * 0.5f, (RidgeHeight - WallHeight) * 0.6f, Depth)),
            .. Roof.Slabs(),
        ];
        return new PropModel(b.Build("Barn"), solids);
    }

    public static PropModel Silo()
    {
        var b = new MeshBuilder();
        var wall = new Color(0.80f, 0.80f, 0.76f);
        b.AddCylinder(new Vector3(0, -0.4f, 0), 2f, 2f, 9.4f, 16, wall, smooth: true);
        // Bands at 1.5, 3.7, 5.9 and 8.1, a little wider than the wall so that they stand out from
        // it.
        for (var y = 1.5f; y < 9f; y += 2.2f)
            b.AddCylinder(new Vector3(0, y, 0), 2.04f, 2.04f, 0.12f, 16, new Color(0.45f, 0.45f, 0.45f), smooth: true);
        // Centred on the wall's top at 9, so only the upper half shows as a dome; its solid is a
        // plain sphere, which peaks at 11 against the drawn 10.6.
        b.AddEllipsoid(new Vector3(0, 9f, 0), new Vector3(2.1f, 1.6f, 2.1f), 6, 16, BarnRed, smooth: true);
        return new PropModel(b.Build("Silo"), [Solid.Cylinder(new Vector3(0, -0.4f, 0), 2f, 9.4f), Solid.Sphere(new Vector3(0, 9f, 0), 2f)]);
    }

    private static void AddCornerBoards(MeshBuilder b, float hw, float hd)
    {
        // Each board is centred on a corner and so stands out 0.15, flush with the plinth's edge.
        foreach (var x in new[] { -hw, hw })
        {
            foreach (var z in new[] { -hd, hd })
                b.AddBox(new Vector3(x, WallHeight / 2f + 0.15f, z), new Vector3(0.3f, WallHeight - 0.3f, 0.3f), Trim);
        }
    }

    private static void AddDoors(MeshBuilder b, float front)
    {
        const float halfWidth = 1.8f, height = 3.2f;
        // The panel lies 0.04 behind the trim's centre line, so the boards stand proud of it.
        b.AddBox(new Vector3(0, height / 2f + 0.3f, front + 0.02f), new Vector3(halfWidth * 2f, height - 0.3f, 0.06f), DoorRed);
        foreach (var x in new[] { -halfWidth, 0f, halfWidth })
            b.AddBox(new Vector3(x, height / 2f + 0.3f, front - 0.02f), new Vector3(0.18f, height - 0.3f, 0.1f), Trim);
        b.AddBox(new Vector3(0, height + 0.1f, front - 0.02f), new Vector3(halfWidth * 2f + 0.18f, 0.18f, 0.1f), Trim);
        b.AddBox(new Vector3(0, 0.4f, front - 0.02f), new Vector3(halfWidth * 2f + 0.18f, 0.18f, 0.1f), Trim);
        // Each half of the door gets two crossed braces, 1.8 across and 2.5 up: about 54 degrees
        // and 3.08 long, which ends them within the top and bottom rails.
        var diagonal = MathF.Atan2(height - 0.7f, halfWidth);
        var length = MathF.Sqrt(halfWidth * halfWidth + (height - 0.7f) * (height - 0.7f));
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * halfWidth / 2f, 0.4f + (height - 0.3f) / 2f, front - 0.03f);
            foreach (var tilt in new[] { diagonal, -diagonal })
            {
                b.Placement = MeshBuilder.At(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt));
                b.AddBox(Vector3.Zero, new Vector3(length, 0.14f, 0.08f), Trim);
            }
        }

        // Without this the hayloft, added next, would be tilted and shifted like the last brace.
        b.Placement = Matrix4x4.Identity;
    }

    private static void AddHayloft(MeshBuilder b, float front)
    {
        // The opening and its frame span 4.37 to 5.83, wholly on the gable above the 4.2 wall.
        b.AddBox(new Vector3(0, 5.1f, front + 0.02f), new Vector3(1.4f, 1.2f, 0.05f), Dark);
        b.AddBox(new Vector3(0, 5.76f, front), new Vector3(1.7f, 0.14f, 0.08f), Trim);
        b.AddBox(new Vector3(0, 4.44f, front), new Vector3(1.7f, 0.14f, 0.08f), Trim);
        b.AddBox(new Vector3(-0.78f, 5.1f, front), new Vector3(0.14f, 1.4f, 0.08f), Trim);
        b.AddBox(new Vector3(0.78f, 5.1f, front), new Vector3(0.14f, 1.4f, 0.08f), Trim);
    }

    /// <summary>A window on a wall; <paramref name="facing"/> turns -Z (the front) to the wall's outward side.</summary>
    private static void AddWindow(MeshBuilder b, Vector3 centre, Quaternion facing)
    {
        b.Placement = MeshBuilder.At(centre, facing);
        b.AddBox(Vector3.Zero, new Vector3(1.0f, 0.9f, 0.04f), Dark);
        b.AddBox(new Vector3(0, 0.5f, -0.02f), new Vector3(1.2f, 0.12f, 0.06f), Trim);
        b.AddBox(new Vector3(0, -0.5f, -0.02f), new Vector3(1.2f, 0.12f, 0.06f), Trim);
        b.AddBox(new Vector3(-0.55f, 0, -0.02f), new Vector3(0.12f, 1.0f, 0.06f), Trim);
        b.AddBox(new Vector3(0.55f, 0, -0.02f), new Vector3(0.12f, 1.0f, 0.06f), Trim);
        b.AddBox(new Vector3(0, 0, -0.02f), new Vector3(0.06f, 0.9f, 0.05f), Trim);
        b.Placement = Matrix4x4.Identity;
    }
}
