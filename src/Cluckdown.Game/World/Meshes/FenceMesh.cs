using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Post-and-rail wooden fences and a five-bar gate; the fences are built in world space, each post set on the ground it stands on.</summary>
public static class FenceMesh
{
    public const float PostHeight = 1.15f;

    private static readonly Color Post = new(0.45f, 0.33f, 0.22f);
    private static readonly Color Rail = new(0.56f, 0.42f, 0.28f);
    private static readonly Color GateWood = new(0.60f, 0.46f, 0.30f);
    private static readonly float[] RailHeights = [0.45f, 0.9f];
    private static readonly Vector3 PostSize = new(0.14f, PostHeight + 0.2f, 0.14f);
    private static readonly Vector2 RailSection = new(0.12f, 0.06f);

    /// <summary>
    /// Posts at every point of each run, at most <paramref name="spacing"/> metres apart (extra posts are added along long sides),
    /// joined by two rails; <paramref name="groundHeight"/> gives the ground at world (x, z). Every post and rail is a solid.
    /// </summary>
    public static PropModel Build(IReadOnlyList<IReadOnlyList<Vector2>> runs, Func<float, float, float> groundHeight, float spacing = 2.2f)
    {
        var b = new MeshBuilder();
        var solids = new List<Solid>();
        foreach (var run in runs)
        {
            var posts = Polyline.Subdivide(run, spacing);
            for (var i = 0; i < posts.Count; i++)
            {
                var ground = new Vector3(posts[i].X, groundHeight(posts[i].X, posts[i].Y), posts[i].Y);
                // Each post turned a little differently, so the line does not look machined.
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
                var post = Solid.Box(ground + new Vector3(0f, (PostHeight - 0.2f) / 2f, 0f), PostSize, turn);
                b.Placement = MeshBuilder.At(post.Center, turn);
                b.AddBox(Vector3.Zero, PostSize, Post);
                b.Placement = Matrix4x4.Identity;
                solids.Add(post);
                if (i == 0)
                    continue;
                var from = new Vector3(posts[i - 1].X, groundHeight(posts[i - 1].X, posts[i - 1].Y), posts[i - 1].Y);
                foreach (var h in RailHeights)
                {
                    var rail = new Beam(from + new Vector3(0, h, 0), ground + new Vector3(0, h, 0), RailSection);
                    rail.AddTo(b, Rail);
                    solids.Add(rail.Solid);
                }
            }
        }

        return new PropModel(b.Build("Fence"), solids);
    }

    /// <summary>
    /// A five-bar gate <paramref name="length"/> metres long, hinged at its origin and reaching along -X, so turning it swings it
    /// open. Its solid is one slab over the whole gate, <paramref name="solidHeight"/> tall: a gate in the farm's edge is taller
    /// to a body than it looks, so nobody climbs out.
    /// </summary>
    public static PropModel Gate(float length, float solidHeight = 1.05f)
    {
        var b = new MeshBuilder();
        var section = new Vector2(0.09f, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.25f + i * 0.24f;
            new Beam(new Vector3(-0.08f, y, 0), new Vector3(-length, y, 0), section).AddTo(b, GateWood);
        }

        new Beam(new Vector3(-0.1f, 0.25f, 0.01f), new Vector3(-length + 0.05f, 0.97f, 0.01f), section).AddTo(b, GateWood);
        new Beam(new Vector3(-0.08f, 0.2f, 0), new Vector3(-0.08f, 1.02f, 0), new Vector2(0.1f, 0.06f)).AddTo(b, GateWood);
        new Beam(new Vector3(-length, 0.2f, 0), new Vector3(-length, 1.02f, 0), new Vector2(0.1f, 0.06f)).AddTo(b, GateWood);
        var slab = Solid.StandingBox(new Vector3(-length / 2f, 0.1f, 0f), new Vector3(length + 0.1f, solidHeight - 0.1f, 0.12f));
        return new PropModel(b.Build("Gate"), [slab]);
    }
}
