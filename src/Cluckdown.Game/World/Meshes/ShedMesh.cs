/*
 * Builds the shed's mesh and its solids together around one origin. Walls come first: a box up to
 * the back wall's height, then a wedge that raises the sides and front to the roof line, then
 * battens and door on the front. The roof is worked out as a solid, and its centre, rotation and
 * size then place the tin sheet and ribs, so look and collision share one slope.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A plank tool shed with a tin roof sloping to the back, door in front (-Z).</summary>
public static class ShedMesh
{
    private const float Width = 3.6f;
    private const float Depth = 3f;
    /// <summary>
    /// Must stay above BackHeight: the difference gives the roof its pitch and the wedge its
    /// height.
    /// </summary>
    private const float FrontHeight = 2.5f;
    private const float BackHeight = 2.0f;

    private static readonly Color Planks = new(0.50f, 0.37f, 0.26f);
    private static readonly Color Batten = new(0.40f, 0.29f, 0.20f);
    private static readonly Color Tin = new(0.56f, 0.58f, 0.58f);
    private static readonly Color Door = new(0.34f, 0.24f, 0.17f);

    public static PropModel Build()
    {
        var b = new MeshBuilder();
        const float hw = Width / 2f, hd = Depth / 2f;
        // Reaches from 0.2 m below the origin up to BackHeight.
        b.AddBox(new Vector3(0, (BackHeight - 0.2f) / 2f, 0), new Vector3(Width, BackHeight + 0.2f, Depth), Planks);
        // The wedge between the back wall's top and the front wall's, on both sides and in front.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * hw;
            var a = new Vector3(x, BackHeight, hd);
            var c = new Vector3(x, FrontHeight, -hd);
            var d = new Vector3(x, BackHeight, -hd);
            // The corner order is mirrored between the sides so that each triangle faces outward.
            if (side > 0)
                b.AddFlatTriangle(a, d, c, Planks);
            else
                b.AddFlatTriangle(a, c, d, Planks);
        }

        b.AddQuad(new(-hw, BackHeight, -hd), new(-hw, FrontHeight, -hd), new(hw, FrontHeight, -hd), new(hw, BackHeight, -hd), Planks);
        for (var x = -hw + 0.3f; x < hw; x += 0.6f)
            b.AddBox(new Vector3(x, FrontHeight / 2f - 0.1f, -hd - 0.02f), new Vector3(0.07f, FrontHeight - 0.1f, 0.04f), Batten);
        // Its face stands 2.5 cm proud of the battens, hiding the two behind it up to the door's
        // top at 1.9 m.
        b.AddBox(new Vector3(0.5f, 0.95f, -hd - 0.04f), new Vector3(1.0f, 1.9f, 0.05f), Door);

        var pitch = MathF.Atan2(FrontHeight - BackHeight, Depth);
        // Dividing by the cosine turns the level depth into length along the slope, 3 m into about
        // 3.04 m; the extra 0.5 m is shared by the front and back eaves.
        var roof = Solid.Box(new Vector3(0, (FrontHeight + BackHeight) / 2f + 0.06f, 0), new Vector3(Width + 0.4f, 0.08f, Depth / MathF.Cos(pitch) + 0.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch));
        b.Placement = MeshBuilder.At(roof.Center, roof.Rotation);
        b.AddBox(Vector3.Zero, roof.Size, Tin);
        // The added 0.01 absorbs rounding in the repeated 0.45 steps, so the ninth rib at the far
        // edge is not lost.
        for (var x = -hw; x <= hw + 0.01f; x += 0.45f)
            b.AddBox(new Vector3(x, 0.05f, 0), new Vector3(0.05f, 0.04f, roof.Size.Z), new Color(0.48f, 0.5f, 0.5f));
        b.Placement = Matrix4x4.Identity;

        Solid[] solids = [Solid.StandingBox(new Vector3(0, -0.3f, 0), new Vector3(Width, FrontHeight + 0.3f, Depth)), roof];
        return new PropModel(b.Build("Shed"), solids);
    }
}
