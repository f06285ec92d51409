/*
 * Tests Solid, the simple shapes that stand for the bulk of things in the world. Distances holds
 * points with hand-worked signed distances for DistanceTo. Another test moves a shape with Placed
 * and probes the result through DistanceTo. The last scans a lattice of points round each slanted
 * or turned shape, using DistanceTo to decide which are inside and checking those against Bounds.
 */
using System.Numerics;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.Tests.World.Solids;

public class SolidTests
{
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// Distances are negative inside and positive outside. Box sizes are full lengths, so a width
    /// of 2 puts the face at 1 and a point at 0.8 gives -0.2. Off an edge or corner the gaps
    /// combine as a straight line: the rim case is 4 - 1 = 3 out and 6 - 2 = 4 up, which gives 5.
    /// </summary>
    public static TheoryData<string, Solid, Vector3, float> Distances => new()
    {
        { "box, inside near a face", Solid.Box(Vector3.Zero, new Vector3(2f, 4f, 6f)), new Vector3(0.8f, 0f, 0f), -0.2f },
        { "box, beside a face", Solid.Box(Vector3.Zero, new Vector3(2f, 4f, 6f)), new Vector3(0f, 0f, 4f), 1f },
        { "box, off a corner", Solid.Box(Vector3.Zero, new Vector3(2f, 2f, 2f)), new Vector3(4f, 5f, 1f), 5f },
        { "box turned a quarter", Solid.Box(Vector3.Zero, new Vector3(6f, 1f, 1f), QuarterTurn), new Vector3(0f, 0f, 2.5f), -0.5f },
        { "box turned a quarter, off its old length", Solid.Box(Vector3.Zero, new Vector3(6f, 1f, 1f), QuarterTurn), new Vector3(2.5f, 0f, 0f), 2f },
        { "standing box, above its base", Solid.StandingBox(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f)), new Vector3(0f, 3.5f, 0f), 0.5f },
        { "cylinder, beside it", Solid.Cylinder(Vector3.Zero, 0.5f, 3f), new Vector3(2f, 1.5f, 0f), 1.5f },
        { "cylinder, above its flat top", Solid.Cylinder(Vector3.Zero, 0.5f, 3f), new Vector3(0.2f, 4f, 0f), 1f },
        { "cylinder, off its rim", Solid.Cylinder(Vector3.Zero, 1f, 2f), new Vector3(4f, 6f, 0f), 5f },
        { "cylinder, on its axis", Solid.Cylinder(Vector3.Zero, 1f, 2f), new Vector3(0f, 1f, 0f), -1f },
        { "lying cylinder, along its axis", Solid.Cylinder(new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f), 0.5f), new Vector3(3f, 1f, 0f), 1f },
        { "lying cylinder, above it", Solid.Cylinder(new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f), 0.5f), new Vector3(1f, 2f, 0f), 0.5f },
        { "capsule, past its rounded end", Solid.Capsule(Vector3.Zero, new Vector3(0f, 0f, 4f), 1f), new Vector3(0f, 0f, 7f), 2f },
        { "capsule, beside its middle", Solid.Capsule(Vector3.Zero, new Vector3(0f, 0f, 4f), 1f), new Vector3(3f, 0f, 2f), 2f },
        { "sphere", Solid.Sphere(new Vector3(1f, 1f, 1f), 2f), new Vector3(1f, 1f, 5f), 2f },
        { "sphere, at its middle", Solid.Sphere(new Vector3(1f, 1f, 1f), 2f), new Vector3(1f, 1f, 1f), -2f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void DistanceTo_IsHowFarOutsideTheSurfaceAPointLies(string what, Solid solid, Vector3 point, float distance)
    {
        // The tolerance allows for rounding in the turned and slanted shapes.
        Assert.True(MathF.Abs(solid.DistanceTo(point) - distance) < 1e-4f, $"{what}: {solid.DistanceTo(point)} instead of {distance}");
    }

    [Fact]
    public void Placed_MovesTurnsAndScalesTheShapeWithItsPiece()
    {
        // A post one metre east of its piece's origin, 2 m tall; the piece is set down at (10, 0, 5), turned a quarter, doubled.
        var post = Solid.Cylinder(new Vector3(1f, 0f, 0f), 0.25f, 2f);

        // The base offset (1, 0, 0) is doubled to (2, 0, 0), turned to (0, 0, -2) and moved to
        // (10, 0, 3). The radius becomes 0.5 and the height 4, so a point at height 3.9 is inside
        // only if the height was scaled too.
        var placed = post.Placed(new Vector3(10f, 0f, 5f), QuarterTurn, 2f);

        // A quarter turn about Y takes +X to -Z.
        Assert.True(placed.DistanceTo(new Vector3(10f, 3.9f, 3f)) < 0f);
        // This point is 1.5 from the post's axis, less the radius of 0.5, which leaves 1.
        Assert.True(MathF.Abs(placed.DistanceTo(new Vector3(10f, 2f, 3f + 1.5f)) - 1f) < 1e-4f);
        // The post would stand here if the offset were scaled and moved but not turned.
        Assert.True(placed.DistanceTo(new Vector3(12f, 2f, 5f)) > 1f);
    }

    /// <summary>
    /// None of these boxes, cylinders or capsules lines up with the world axes, so their bounds
    /// cannot be read straight from their sizes.
    /// </summary>
    public static TheoryData<string, Solid> Shapes => new()
    {
        { "turned box", Solid.Box(new Vector3(1f, 2f, 3f), new Vector3(3f, 1f, 0.5f), Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f)) },
        { "slanted cylinder", Solid.Cylinder(new Vector3(0f, 0f, 0f), new Vector3(2f, 3f, -1f), 0.4f) },
        { "capsule", Solid.Capsule(new Vector3(-1f, 0f, 0f), new Vector3(1f, 1f, 2f), 0.6f) },
        { "sphere", Solid.Sphere(new Vector3(3f, -1f, 2f), 1.5f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Bounds_HoldEveryPointInsideTheShape(string what, Solid solid)
    {
        var (min, max) = solid.Bounds();
        var inside = 0;
        // The scan starts and ends 1 beyond the bounds on each axis, because a scan held within
        // them could never meet a point that sticks out.
        for (var x = min.X - 1f; x <= max.X + 1f; x += 0.1f)
        {
            for (var y = min.Y - 1f; y <= max.Y + 1f; y += 0.1f)
            {
                for (var z = min.Z - 1f; z <= max.Z + 1f; z += 0.1f)
                {
                    var p = new Vector3(x, y, z);
                    // Only points strictly inside count; those on or outside the surface prove
                    // nothing about the bounds.
                    if (solid.DistanceTo(p) >= 0f)
                        continue;
                    inside++;
                    Assert.True(p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z, $"{what}: {p} is inside but out of bounds");
                }
            }
        }

        // The check in the loop runs only for inside points, so without this count a scan that met
        // none would pass.
        Assert.True(inside > 50, $"{what}: the scan found only {inside} points inside");
    }
}
