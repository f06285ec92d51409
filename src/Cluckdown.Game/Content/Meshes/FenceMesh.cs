using System.Numerics;
using Cluckdown.Engine.Rendering;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Meshes;

/// <summary>A post-and-rail wooden fence built in world space, each post set on the ground it stands on.</summary>
public static class FenceMesh
{
    public const float PostHeight = 1.15f;

    private static readonly Color Post = new(0.45f, 0.33f, 0.22f);
    private static readonly Color Rail = new(0.56f, 0.42f, 0.28f);
    private static readonly float[] RailHeights = [0.45f, 0.9f];

    /// <summary>
    /// Posts at every point of each run, at most <paramref name="spacing"/> metres apart (extra posts are added along long sides),
    /// joined by two rails; <paramref name="groundHeight"/> gives the ground at world (x, z).
    /// </summary>
    public static Mesh Build(IReadOnlyList<IReadOnlyList<Vector2>> runs, Func<float, float, float> groundHeight, float spacing = 2.2f)
    {
        var b = new MeshBuilder();
        foreach (var run in runs)
        {
            var posts = Subdivide(run, spacing);
            for (var i = 0; i < posts.Count; i++)
            {
                var ground = groundHeight(posts[i].X, posts[i].Y);
                b.Placement = MeshBuilder.At(new Vector3(posts[i].X, ground, posts[i].Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f));
                b.AddBox(new Vector3(0, (PostHeight - 0.2f) / 2f, 0), new Vector3(0.14f, PostHeight + 0.2f, 0.14f), Post);
                if (i == 0)
                    continue;
                var from = new Vector3(posts[i - 1].X, groundHeight(posts[i - 1].X, posts[i - 1].Y), posts[i - 1].Y);
                var to = new Vector3(posts[i].X, ground, posts[i].Y);
                foreach (var h in RailHeights)
                    AddBeam(b, from + new Vector3(0, h, 0), to + new Vector3(0, h, 0), new Vector2(0.12f, 0.06f), Rail);
            }
        }

        b.Placement = Matrix4x4.Identity;
        return b.Build("Fence");
    }

    /// <summary>A beam of cross-section <paramref name="section"/> (height, depth) from one point to another.</summary>
    public static void AddBeam(MeshBuilder b, Vector3 from, Vector3 to, Vector2 section, Color color)
    {
        var delta = to - from;
        var length = delta.Length();
        var yaw = MathF.Atan2(-delta.Z, delta.X);
        var pitch = MathF.Asin(Math.Clamp(delta.Y / MathF.Max(length, 1e-6f), -1f, 1f));
        // Tilt about Z first, then turn about Y: a product applies its right-hand factor first.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch);
        b.Placement = MeshBuilder.At((from + to) * 0.5f, rotation);
        b.AddBox(Vector3.Zero, new Vector3(length + 0.1f, section.X, section.Y), color);
    }

    private static List<Vector2> Subdivide(IReadOnlyList<Vector2> run, float spacing)
    {
        var posts = new List<Vector2> { run[0] };
        for (var i = 1; i < run.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(run[i - 1], run[i]) / spacing));
            for (var s = 1; s <= steps; s++)
                posts.Add(Vector2.Lerp(run[i - 1], run[i], (float)s / steps));
        }

        return posts;
    }
}
