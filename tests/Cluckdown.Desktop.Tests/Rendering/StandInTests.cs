using System.Numerics;
using Cluckdown.Desktop.Rendering;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class StandInTests
{
    /// <summary>A ball of about 200 triangles, red on top and white below, stretched and off the origin as a chicken's part is.</summary>
    private static Mesh Ball(Vector3 center, Vector3 radii, int rings = 10, int segments = 10)
    {
        // Each ring repeats its first point at the end, so a ring holds segments + 1 vertices and
        // the faces need no wrap-around at the seam.
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var around = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                vertices.Add(center + unit * radii);
                colors.Add(unit.Y > 0f ? new Color(1f, 0f, 0f) : Color.White);
            }
        }

        var indices = new List<ushort>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Corner a has b directly below it on the next ring. Going a, a + 1, b makes the
                // face point outward, as the winding test expects. Every cell gives two triangles,
                // so the count is 2 x rings x segments, including the flat ones at the poles.
                var a = (ushort)(r * (segments + 1) + s);
                var b = (ushort)(a + segments + 1);
                indices.AddRange([a, (ushort)(a + 1), b, (ushort)(a + 1), (ushort)(b + 1), b]);
            }
        }

        // These directions run from the centre, so on a stretched ball they point outward without
        // being exactly at right angles to the surface.
        var normals = vertices.Select(v => Vector3.Normalize(v - center)).ToArray();
        return new Mesh("Ball", [.. vertices], normals, [.. colors], [.. indices]);
    }

    [Fact]
    public void AStandIn_IsABoxJustInsideTheMeshBounds_AroundTheSameCentre()
    {
        var ball = Ball(new Vector3(0.3f, 1.2f, -0.5f), new Vector3(0.1f, 0.2f, 0.05f));

        var standIn = StandIn.Build(ball)!;

        // The bounds come from the vertices and not from the radii: with 10 segments no vertex
        // points straight along Z, and the ball reaches only sin 72 = 0.951 of its Z radius.
        var (min, max) = (ball.Vertices.Aggregate(Vector3.Min), ball.Vertices.Aggregate(Vector3.Max));
        var (boxMin, boxMax) = (standIn.Vertices.Aggregate(Vector3.Min), standIn.Vertices.Aggregate(Vector3.Max));
        AssertClose((min + max) * 0.5f, (boxMin + boxMax) * 0.5f);
        AssertClose((max - min) * (0.5f * StandIn.Shrink), (boxMax - boxMin) * 0.5f);
        // Six faces of two triangles.
        Assert.Equal(12, standIn.TriangleCount);
    }

    [Fact]
    public void EveryFaceOfAStandIn_IsWoundFrontSideOut_WithItsNormalPointingOut()
    {
        var center = new Vector3(2f, 0f, 1f);

        var standIn = StandIn.Build(Ball(center, new Vector3(1f, 0.5f, 2f)))!;

        var (vertices, normals, indices) = (standIn.Vertices, standIn.Normals, standIn.Indices);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            // From the centre to the middle of the triangle; this is a sound outward direction
            // because the box is convex and surrounds its centre.
            var outward = (a + b + c) / 3f - center;
            // Front faces go round as the game's own meshes do: (b - a) x (c - a) points out of the shape.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"triangle {i / 3} faces inward");
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(normals[indices[i + k]], outward) > 0f, $"a normal of triangle {i / 3} points inward");
        }
    }

    [Fact]
    public void AStandIn_TakesTheColourThatCoversTheMostOfTheMesh()
    {
        // Three quarters of the surface red, the rest white: the box is mostly red, a quarter washed with white.
        var vertices = new[] { Vector3.Zero, new(3f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 0f, 1f), new(0f, 1f, 1f) };
        var red = new Color(1f, 0f, 0f);
        var colors = new[] { red, red, red, Color.White, Color.White, Color.White };
        // The red triangle has area 1.5 and the white one 0.5, so weighting by area gives green
        // and blue 0.25. Counting vertices or triangles would give 0.5.
        var mesh = new Mesh("Two", vertices, Enumerable.Repeat(Vector3.UnitZ, 6).ToArray(), colors, [0, 1, 2, 3, 4, 5]);

        var average = StandIn.AverageColor(mesh);

        AssertClose(new Vector3(1f, 0.25f, 0.25f), new Vector3(average.R, average.G, average.B));
    }

    /// <summary>
    /// The meshes have 8, 48, 56 and 200 triangles. A box has 12, so 48, the size of four boxes, is
    /// still refused and 56 is accepted.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(4, 6, false)]
    [InlineData(4, 7, true)]
    [InlineData(10, 10, true)]
    public void OnlyAMeshWithMoreTrianglesThanAFewBoxes_GetsAStandIn(int rings, int segments, bool gets)
    {
        var mesh = Ball(Vector3.Zero, Vector3.One, rings, segments);

        Assert.Equal(gets, StandIn.Build(mesh) is not null);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void StandIns_AreDrawnOnlyForMeshesAFewPixelsAcross_AndBuiltOnce(float pixelRadius, bool standsIn)
    {
        var standIns = new StandIns();
        var mesh = Ball(Vector3.Zero, Vector3.One);

        var first = standIns.For(mesh, pixelRadius);

        Assert.Equal(standsIn, !ReferenceEquals(first, mesh));
        Assert.Same(first, standIns.For(mesh, pixelRadius));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
