/*
 * Lays a wall stone by stone along a straight run, then wraps it in a single upright solid. Each
 * course walks from one end to the other with random stone lengths, and each stone is set at the
 * ground height under its own middle, so the wall follows the land. All variation is drawn in
 * sequence from the caller's random source, so adding, removing or reordering a draw changes every
 * later stone.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A dry stone field wall along a straight run on the ground, in world space: two courses of rough stones and a row of capstones.</summary>
public static class StoneWallMesh
{
    public const float Height = 1.05f;
    public const float Thickness = 0.62f;

    private static readonly Color Stone = new(0.58f, 0.56f, 0.52f);

    /// <summary>The wall from <paramref name="from"/> to <paramref name="to"/>; its solid is one slab as long, tall and thick as the wall.</summary>
    public static PropModel Build(Vector2 from, Vector2 to, RandomSource random, Func<float, float, float> groundHeight)
    {
        var b = new MeshBuilder();
        var along = to - from;
        var length = along.Length();
        // The ends must differ, as a zero length leaves no direction.
        var direction = along / length;
        // Turns local X onto the run. The minus is needed because a positive turn about Y carries
        // X toward -Z: a run toward +Z gets -90 degrees.
        var yaw = MathF.Atan2(-direction.Y, direction.X);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var courses = new[] { (Bottom: -0.15f, Top: 0.45f, Size: 0.95f), (Bottom: 0.45f, Top: 0.85f, Size: 0.75f), (Bottom: 0.85f, Top: Height, Size: 0.6f) };
        foreach (var (bottom, top, size) in courses)
        {
            // A random start for each course keeps the joints from lining up between courses.
            var offset = random.Range(0f, size);
            for (var x = -offset; x < length; x += size * random.Range(0.85f, 1.15f))
            {
                // Cut so that no stone passes the far end; what is left below 0.15 m is skipped as
                // a sliver.
                var stoneLength = MathF.Min(size * random.Range(0.9f, 1.1f), length - MathF.Max(x, 0f));
                var start = MathF.Max(x, 0f);
                if (stoneLength < 0.15f)
                    continue;
                var middle = from + direction * (start + stoneLength / 2f);
                var ground = groundHeight(middle.X, middle.Y);
                // Only the capstones may be thicker than the nominal wall, by up to 5 percent.
                var thickness = Thickness * (top >= Height ? random.Range(0.9f, 1.05f) : random.Range(0.92f, 1f));
                var shade = random.Range(0.82f, 1.12f);
                var wobble = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(-0.05f, 0.05f));
                // The wobble applies first, tilting the stone in its own frame along the wall, and
                // the turn then aligns it with the run.
                b.Placement = MeshBuilder.At(new Vector3(middle.X, ground + (bottom + top) / 2f, middle.Y), turn * wobble);
                b.AddBox(Vector3.Zero, new Vector3(stoneLength - 0.03f, top - bottom, thickness), new Color(Stone.R * shade, Stone.G * shade, Stone.B * shade * 0.98f));
            }
        }

        b.Placement = Matrix4x4.Identity;
        var centre = (from + to) / 2f;
        // The slab stays level, so on a slope it spans from the lower end to the higher: ends at 0
        // and 1 m give -0.15 to 2.05 m.
        var low = MathF.Min(groundHeight(from.X, from.Y), groundHeight(to.X, to.Y)) - 0.15f;
        var high = MathF.Max(groundHeight(from.X, from.Y), groundHeight(to.X, to.Y)) + Height;
        var slab = Solid.Box(new Vector3(centre.X, (low + high) / 2f, centre.Y), new Vector3(length, high - low, Thickness), turn);
        return new PropModel(b.Build("StoneWall"), [slab]);
    }
}
