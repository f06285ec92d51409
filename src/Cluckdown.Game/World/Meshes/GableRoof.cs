using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// A pitched roof over a building standing on its origin: two slabs meeting in a ridge that runs along Z, from walls
/// <see cref="HalfWidth"/> either side of the middle and <see cref="WallHeight"/> tall up to <see cref="RidgeHeight"/>.
/// </summary>
public readonly record struct GableRoof(float HalfWidth, float Depth, float WallHeight, float RidgeHeight, float Overhang = 0.6f, float Thickness = 0.2f)
{
    /// <summary>The two slabs, west then east, each as a solid: the mesh draws exactly these boxes.</summary>
    public Solid[] Slabs()
    {
        var rise = RidgeHeight - WallHeight;
        var angle = MathF.Atan2(rise, HalfWidth);
        var slope = MathF.Sqrt(HalfWidth * HalfWidth + rise * rise);
        var size = new Vector3(slope + Overhang, Thickness, Depth + 1f);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var up = new Vector2(-along.Y, along.X) * (Thickness / 2f);
        var middle = new Vector2(-HalfWidth / 2f, WallHeight + rise / 2f) - along * (Overhang / 2f) + up;
        return
        [
            Solid.Box(new Vector3(middle.X, middle.Y, 0), size, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)),
            Solid.Box(new Vector3(-middle.X, middle.Y, 0), size, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle)),
        ];
    }

    /// <summary>The slabs and a capping beam along the ridge; the walls' triangular gable ends are the building's own.</summary>
    public void AddTo(MeshBuilder b, Color color)
    {
        foreach (var slab in Slabs())
        {
            b.Placement = MeshBuilder.At(slab.Center, slab.Rotation);
            b.AddBox(Vector3.Zero, slab.Size, color);
        }

        b.Placement = Matrix4x4.CreateScale(0.3f, 0.25f, 1f) * Matrix4x4.CreateRotationZ(MathF.PI / 4f) * MeshBuilder.At(new Vector3(0, RidgeHeight + 0.05f, 0));
        b.AddBox(Vector3.Zero, new Vector3(1f, 1f, Depth + 1f), color);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>The triangles that close the walls up to the ridge at the front (-Z) and back (+Z).</summary>
    public void AddGableEnds(MeshBuilder b, Color color)
    {
        var hd = Depth / 2f;
        b.AddFlatTriangle(new(-HalfWidth, WallHeight, -hd), new(0, RidgeHeight, -hd), new(HalfWidth, WallHeight, -hd), color);
        b.AddFlatTriangle(new(HalfWidth, WallHeight, hd), new(0, RidgeHeight, hd), new(-HalfWidth, WallHeight, hd), color);
    }
}
