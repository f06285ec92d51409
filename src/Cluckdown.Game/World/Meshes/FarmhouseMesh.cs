/*
 * Builds the farmhouse's drawn mesh and its collision solids together, in coordinates centred on
 * the house. The chimney, porch roof, posts and deck are made as solids first and drawn from those
 * solids' own centres and sizes, so what is seen and what is bumped into agree. The main body is
 * drawn in detail but collides as plain boxes, and doors, windows and trim add no solids. Shapes
 * pass through one mesh builder whose placement must return to identity after each turned part,
 * because later shapes are given in house coordinates.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// The farmhouse: cream walls on a stone plinth, a dark pitched roof, a chimney and a porch with a board floor over the door,
/// front facing -Z.
/// </summary>
public static class FarmhouseMesh
{
    public const float Width = 7f;
    public const float Depth = 9f;
    public const float WallHeight = 3.6f;
    public const float RidgeHeight = 6.4f;

    private const float PorchDepth = 1.7f;
    private const float PorchHeight = 2.5f;

    private static readonly Color Walls = new(0.92f, 0.87f, 0.74f);
    private static readonly Color Roof = new(0.28f, 0.25f, 0.27f);
    private static readonly Color Stone = new(0.52f, 0.50f, 0.47f);
    private static readonly Color Brick = new(0.55f, 0.27f, 0.2f);
    private static readonly Color Door = new(0.22f, 0.36f, 0.26f);
    private static readonly Color Trim = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Glass = new(0.2f, 0.26f, 0.32f);
    private static readonly Color Boards = new(0.58f, 0.42f, 0.27f);
    private static readonly Color BoardGaps = new(0.36f, 0.25f, 0.16f);
    private static readonly GableRoof GableRoof = new(Width / 2f, Depth, WallHeight, RidgeHeight, Overhang: 0.45f);

    public static PropModel Build()
    {
        var b = new MeshBuilder();
        const float hw = Width / 2f, hd = Depth / 2f;
        // The plinth spans y -0.5 to 0.3, so part of it lies below the origin's level, and it
        // stands 0.15 out from the walls on each side.
        b.AddBox(new Vector3(0, -0.1f, 0), new Vector3(Width + 0.3f, 0.8f, Depth + 0.3f), Stone);
        // Subtracting 0.3 from the height while raising the centre starts the walls on the
        // plinth's top and still ends them at WallHeight: 1.95 ± 1.65 gives 0.3 to 3.6.
        b.AddBox(new Vector3(0, (WallHeight + 0.3f) / 2f, 0), new Vector3(Width, WallHeight - 0.3f, Depth), Walls);
        GableRoof.AddGableEnds(b, Walls);
        GableRoof.AddTo(b, Roof);
        // The base at y 4 is hidden inside the roof, whose slope is at about 5.1 above x = 1.6, so
        // no gap shows where the chimney comes through.
        var chimney = Solid.StandingBox(new Vector3(1.6f, 4f, 2.2f), new Vector3(0.8f, 3.3f, 0.8f));
        b.AddBox(chimney.Center, chimney.Size, Brick);
        b.AddBox(chimney.Center + new Vector3(0, chimney.Size.Y / 2f, 0), new Vector3(0.95f, 0.15f, 0.95f), Stone);

        b.AddBox(new Vector3(0, 1.35f, -hd - 0.03f), new Vector3(1.1f, 2.1f, 0.06f), Door);
        b.AddBox(new Vector3(0, 2.45f, -hd - 0.05f), new Vector3(1.4f, 0.12f, 0.08f), Trim);
        foreach (var x in new[] { -2.1f, 2.1f })
            Window(b, new Vector3(x, 1.9f, -hd - 0.02f), Quaternion.Identity);
        // At 4.5 this is above the 3.6 walls, so it sits on the gable triangle, which is flush
        // with the wall below.
        Window(b, new Vector3(0, 4.5f, -hd - 0.02f), Quaternion.Identity);
        Window(b, new Vector3(0, 4.5f, hd + 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        foreach (var z in new[] { -2.4f, 0.6f, 3f })
        {
            Window(b, new Vector3(-hw - 0.02f, 1.9f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
            Window(b, new Vector3(hw + 0.02f, 1.9f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        }

        // The negative turn about X lowers the outer (-Z) edge, so the porch roof slopes away from
        // the house.
        var porchRoof = Solid.Box(new Vector3(0, PorchHeight, -hd - PorchDepth / 2f), new Vector3(2.8f, 0.14f, PorchDepth + 0.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f));
        b.Placement = MeshBuilder.At(porchRoof.Center, porchRoof.Rotation);
        b.AddBox(Vector3.Zero, porchRoof.Size, Roof);
        b.Placement = Matrix4x4.Identity;
        // The first box covers plinth and walls up to WallHeight, leaving no interior to enter;
        // the second fills the middle of the loft, 1.68 tall.
        var solids = new List<Solid>
        {
            Solid.StandingBox(new Vector3(0, -0.5f, 0), new Vector3(Width + 0.3f, WallHeight + 0.5f, Depth + 0.3f)),
            Solid.StandingBox(new Vector3(0, WallHeight, 0), new Vector3(Width * 0.5f, (RidgeHeight - WallHeight) * 0.6f, Depth)),
            chimney,
            porchRoof,
        };
        solids.AddRange(GableRoof.Slabs());
        foreach (var x in new[] { -1.25f, 1.25f })
        {
            var post = Solid.Cylinder(new Vector3(x, -0.1f, -hd - PorchDepth + 0.1f), 0.08f, PorchHeight + 0.1f);
            b.AddCylinder(post.Center - new Vector3(0, post.Size.Y / 2f, 0), post.Radius, post.Radius, post.Size.Y, 6, Trim);
            solids.Add(post);
        }

        // A board floor under the porch roof, sunk well into the ground so it sits on it however the ground falls away, and
        // only a lip above it: a walker steps onto anything lower than a hand's width without a step up.
        var deck = Solid.StandingBox(new Vector3(0, -0.22f, -hd - PorchDepth / 2f), new Vector3(2.8f, 0.3f, PorchDepth)) with { Footing = Footing.Wood };
        b.AddBox(deck.Center, deck.Size, Boards);
        // Stopping at 1.3 rather than 1.2 keeps the seventh strip despite rounding in the repeated
        // additions. Each strip's underside meets the deck's top, leaving its face 0.004 proud so
        // the two don't flicker.
        for (var x = -1.2f; x < 1.3f; x += 0.4f)
            b.AddBox(new Vector3(x, deck.Center.Y + deck.Size.Y / 2f + 0.002f, deck.Center.Z), new Vector3(0.02f, 0.004f, PorchDepth), BoardGaps);
        solids.Add(deck);
        return new PropModel(b.Build("Farmhouse"), solids);
    }

    /// <summary>A four-pane window on a wall; <paramref name="facing"/> turns -Z to the wall's outward side.</summary>
    private static void Window(MeshBuilder b, Vector3 centre, Quaternion facing)
    {
        b.Placement = MeshBuilder.At(centre, facing);
        b.AddBox(Vector3.Zero, new Vector3(0.9f, 1.1f, 0.04f), Glass);
        // Trim is offset towards local -Z, the outward side, so it stands in front of the glass.
        b.AddBox(new Vector3(0, 0.6f, -0.02f), new Vector3(1.1f, 0.12f, 0.06f), Trim);
        b.AddBox(new Vector3(0, -0.6f, -0.03f), new Vector3(1.2f, 0.12f, 0.1f), Trim);
        b.AddBox(new Vector3(-0.5f, 0, -0.02f), new Vector3(0.1f, 1.2f, 0.06f), Trim);
        b.AddBox(new Vector3(0.5f, 0, -0.02f), new Vector3(0.1f, 1.2f, 0.06f), Trim);
        b.AddBox(new Vector3(0, 0, -0.02f), new Vector3(0.05f, 1.1f, 0.05f), Trim);
        b.AddBox(new Vector3(0, 0, -0.02f), new Vector3(0.9f, 0.05f, 0.05f), Trim);
        b.Placement = Matrix4x4.Identity;
    }
}
