/*
 * Builds the hen house as one mesh with two box solids. The hut is laid out directly in its own
 * coordinates, while the roof is described with its ridge along Z and turned through the builder's
 * Placement, which must return to identity before the front details are added.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A hen house on legs: a little white hut with a red roof, a pop hole in front (-Z) and a ramp down to the ground.</summary>
public static class CoopMesh
{
    private const float Width = 2.2f;
    private const float Depth = 1.6f;
    private const float FloorHeight = 0.6f;
    private const float WallHeight = 1.1f;

    private static readonly Color Walls = new(0.9f, 0.88f, 0.82f);
    private static readonly Color Roof = new(0.62f, 0.18f, 0.14f);
    private static readonly Color Wood = new(0.46f, 0.34f, 0.23f);
    private static readonly Color Dark = new(0.14f, 0.1f, 0.08f);

    public static PropModel Build()
    {
        var b = new MeshBuilder();
        const float hw = Width / 2f, hd = Depth / 2f;
        // The legs run from -0.2 to the floor at 0.6, so their feet stay buried on slightly uneven
        // ground.
        foreach (var x in new[] { -hw + 0.1f, hw - 0.1f })
        {
            foreach (var z in new[] { -hd + 0.1f, hd - 0.1f })
                b.AddBox(new Vector3(x, FloorHeight / 2f - 0.1f, z), new Vector3(0.1f, FloorHeight + 0.2f, 0.1f), Wood);
        }

        b.AddBox(new Vector3(0, FloorHeight + WallHeight / 2f, 0), new Vector3(Width, WallHeight, Depth), Walls);
        var roof = new GableRoof(Depth / 2f, Width, FloorHeight + WallHeight, FloorHeight + WallHeight + 0.6f, Overhang: 0.2f, Thickness: 0.08f);
        // The roof's ridge runs along the hut's width: build it across Z, then turn it a quarter.
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        b.Placement = Matrix4x4.CreateFromQuaternion(quarter);
        roof.AddGableEnds(b, Walls);
        foreach (var slab in roof.Slabs())
        {
            // The left factor applies first: the slab is set in its place on the unturned roof,
            // then the whole is turned. Swapped, the slabs would turn but keep their unturned
            // positions.
            b.Placement = MeshBuilder.At(slab.Center, slab.Rotation) * Matrix4x4.CreateFromQuaternion(quarter);
            b.AddBox(Vector3.Zero, slab.Size, Roof);
        }

        b.Placement = Matrix4x4.Identity;
        b.AddBox(new Vector3(-0.4f, FloorHeight + 0.25f, -hd - 0.02f), new Vector3(0.35f, 0.4f, 0.04f), Dark);
        b.AddBox(new Vector3(0.45f, FloorHeight + 0.55f, -hd - 0.02f), new Vector3(0.5f, 0.4f, 0.04f), Dark);
        // The ramp's top, at 0.65, meets the lower edge of the pop hole.
        new Beam(new Vector3(-0.4f, 0.02f, -hd - 1.1f), new Vector3(-0.4f, FloorHeight + 0.05f, -hd - 0.05f), new Vector2(0.04f, 0.4f)).AddTo(b, Wood);

        // The lower box also fills the space between the legs, so nothing passes under the hut.
        // The ramp is drawn only and has no solid.
        Solid[] solids =
        [
            Solid.StandingBox(new Vector3(0, -0.1f, 0), new Vector3(Width, FloorHeight + WallHeight + 0.1f, Depth)),
            Solid.Box(new Vector3(0, FloorHeight + WallHeight + 0.3f, 0), new Vector3(Width + 0.4f, 0.6f, Depth * 0.6f)),
        ];
        return new PropModel(b.Build("Coop"), solids);
    }
}
