using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A small green farm tractor with big rear wheels and an open cab, standing on its origin with its nose to -Z.</summary>
public static class TractorMesh
{
    private static readonly Color Paint = new(0.22f, 0.46f, 0.22f);
    private static readonly Color Tyre = new(0.13f, 0.13f, 0.13f);
    private static readonly Color Rim = new(0.92f, 0.76f, 0.2f);
    private static readonly Color Dark = new(0.18f, 0.18f, 0.17f);
    private static readonly Color Seat = new(0.12f, 0.12f, 0.12f);

    public static PropModel Build()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // The tyres press a few centimetres into the soil, so they meet uneven ground all round.
            Wheel(b, new Vector3(side * 0.86f, 0.74f, 0.7f), 0.78f, 0.42f, side);
            Wheel(b, new Vector3(side * 0.68f, 0.38f, -1.35f), 0.42f, 0.26f, side);
            b.AddBox(new Vector3(side * 0.86f, 1.62f, 0.7f), new Vector3(0.5f, 0.06f, 1.2f), Paint);
        }

        b.AddBox(new Vector3(0, 0.62f, -0.3f), new Vector3(0.6f, 0.36f, 2.5f), Dark);
        b.AddBox(new Vector3(0, 1.08f, -0.75f), new Vector3(0.72f, 0.78f, 1.7f), Paint);
        b.AddBox(new Vector3(0, 1.0f, -1.61f), new Vector3(0.6f, 0.6f, 0.04f), Dark);
        b.AddBox(new Vector3(0, 1.2f, 0.45f), new Vector3(1.0f, 0.5f, 0.9f), Paint);
        b.AddBox(new Vector3(0, 1.6f, 0.7f), new Vector3(0.5f, 0.1f, 0.45f), Seat);
        b.AddBox(new Vector3(0, 1.9f, 0.95f), new Vector3(0.5f, 0.5f, 0.08f), Seat);
        b.AddCylinder(new Vector3(0.22f, 1.45f, -1.2f), 0.05f, 0.05f, 0.8f, 6, Dark);
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            foreach (var z in new[] { 0.05f, 1.2f })
                b.AddBox(new Vector3(x, 1.95f, z), new Vector3(0.06f, 0.9f, 0.06f), Dark);
        }

        b.AddBox(new Vector3(0, 2.43f, 0.62f), new Vector3(1.45f, 0.08f, 1.45f), Paint);
        Solid[] solids =
        [
            Solid.StandingBox(new Vector3(0, 0f, -0.25f), new Vector3(2.1f, 1.65f, 3.25f)),
            Solid.StandingBox(new Vector3(0, 1.65f, 0.62f), new Vector3(1.45f, 0.85f, 1.45f)),
        ];
        return new PropModel(b.Build("Tractor"), solids);
    }

    /// <summary>A tyre turned to roll along Z, with its hub painted on the outer face (<paramref name="side"/> is -1 left, 1 right).</summary>
    private static void Wheel(MeshBuilder b, Vector3 centre, float radius, float width, float side)
    {
        b.Placement = MeshBuilder.At(centre - new Vector3(width / 2f, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f));
        b.AddCylinder(Vector3.Zero, radius, radius, width, 14, Tyre, smooth: true);
        var face = side > 0 ? width + 0.005f : -0.005f;
        b.AddDisc(new Vector3(0, face, 0), radius * 0.55f, 10, side > 0 ? Vector3.UnitY : -Vector3.UnitY, Rim);
        b.Placement = Matrix4x4.Identity;
    }
}
