/*
 * Checks how MeshStream writes a small mesh into shared vertex and index arrays, with its
 * positions, normals and colours already worked out, and which meshes it accepts for that. Most
 * tests write one sloping triangle, Ramp, through the Written helper under some world matrix and
 * tint, then compare the arrays with values worked out separately.
 */
using System.Numerics;
using Cluckdown.Desktop.Rendering;
using Cluckdown.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class MeshStreamTests
{
    // A slope rising along +X: its normal leans back against X.
    private static readonly Mesh Ramp = new("Ramp",
        [Vector3.Zero, new(1f, 1f, 0f), new(0f, 0f, 1f)],
        Enumerable.Repeat(Vector3.Normalize(new Vector3(-1f, 1f, 0f)), 3).ToArray(),
        [new Color(1f, 0.5f, 0.2f), new Color(0.2f, 1f, 1f), new Color(1f, 1f, 1f, 0.5f)],
        [0, 1, 2]);

    /// <summary>
    /// Gives fresh arrays of just the triangle's size on each call. firstVertex shifts only the
    /// index values: with 120 the indices are 120 to 122, while the vertices still land at 0 to 2
    /// of their arrays.
    /// </summary>
    private static (Vector3[] Positions, Vector3[] Normals, RaylibColor[] Colors, ushort[] Indices) Written(Matrix4x4 world, Color tint, int firstVertex = 0)
    {
        var written = (new Vector3[3], new Vector3[3], new RaylibColor[3], new ushort[3]);
        MeshStream.Write(Ramp, new MeshColors().Of(Ramp), world, tint, written.Item1, written.Item2, written.Item3, written.Item4, firstVertex);
        return written;
    }

    [Fact]
    public void AWrittenMesh_LandsWhereItsWorldMatrixPutsIt_WithItsIndicesMovedToWhereItStarts()
    {
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 1f, -2f);

        var (positions, _, _, indices) = Written(world, Color.White, firstVertex: 120);

        for (var i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(Vector3.Transform(Ramp.Vertices[i], world), positions[i]) < 1e-5f);
        Assert.Equal(new ushort[] { 120, 121, 122 }, indices);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(0.5f, 2f, 4f)]
    [InlineData(-1f, 1f, 1f)]
    public void WrittenNormals_StaySquareToTheSurface_HoweverThePartIsStretched(float x, float y, float z)
    {
        // The scale comes first, then the turn. Stretched by 3 along X, the slope (1, 1, 0)
        // becomes (3, 1, 0); a normal stretched the same way, (-3, 1, 0), would no longer be
        // square to it, while (-1/3, 1, 0) is.
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationZ(0.3f);

        var (positions, normals, _, _) = Written(world, Color.White);

        var alongSlope = positions[1] - positions[0];
        var across = positions[2] - positions[0];
        // Brought to length 1 here, so the test asks only for the direction of a written normal.
        var normal = Vector3.Normalize(normals[0]);
        Assert.True(MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(alongSlope))) < 1e-4f, $"normal {normal} leans along the slope");
        Assert.True(MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(across))) < 1e-4f, $"normal {normal} leans across the slope");
    }

    [Fact]
    public void WrittenColours_AreTheMeshColoursTimesTheTint_AlphaIncluded()
    {
        var (_, _, colors, _) = Written(Matrix4x4.Identity, new Color(0.5f, 1f, 0f, 0.5f));

        // Channels are multiplied, then rounded to the nearest of 255 steps: 1 x 0.5 gives 127.5,
        // so 128; below, 0.2 x 0.5 gives 25.5, so 26, and an alpha of 0.5 x 0.5 gives 63.75, so
        // 64.
        Assert.Equal(new RaylibColor(128, 128, 0, 128), colors[0]);
        Assert.Equal(new RaylibColor(26, 255, 0, 128), colors[1]);
        Assert.Equal(new RaylibColor(128, 255, 0, 64), colors[2]);
    }

    [Fact]
    public void OnlySmallWhollyOpaqueMeshesUnderAnOpaqueTint_GoIntoAStream()
    {
        // The same triangle as Ramp but all white, so the colours alone decide between the two:
        // Ramp is refused for its third vertex, whose alpha is 0.5.
        var opaque = new Mesh("Opaque", Ramp.Vertices, Ramp.Normals, [Color.White, Color.White, Color.White], Ramp.Indices);

        Assert.True(MeshStream.Suits(opaque, Color.White));
        Assert.False(MeshStream.Suits(opaque, Color.White.WithAlpha(0.5f)));
        Assert.False(MeshStream.Suits(Ramp, Color.White));
        // One vertex over the limit, with opaque colours and a single triangle, so its vertex
        // count is what rules it out.
        var big = new Mesh("Big", new Vector3[MeshStream.LargestMesh + 1], new Vector3[MeshStream.LargestMesh + 1],
            Enumerable.Repeat(Color.White, MeshStream.LargestMesh + 1).ToArray(), [0, 1, 2]);
        Assert.False(MeshStream.Suits(big, Color.White));
    }
}
