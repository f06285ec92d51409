/*
 * Checks what Mesh works out and what it refuses when constructed: its bounds, its triangle count,
 * and arrays whose lengths do not fit together. Normals and colours are filler of the right
 * length, since no assertion looks at their contents.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Bounds_EncloseEveryVertex()
    {
        Vector3[] vertices = [new(-1f, 0f, 0f), new(3f, 0f, 0f), new(0f, 2f, 0f), new(0f, 0f, -4f)];

        var mesh = Build(vertices, [0, 1, 2, 0, 2, 3]);

        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(vertices, v => Assert.True(Vector3.Distance(mesh.BoundsCenter, v) <= mesh.BoundsRadius + 1e-5f));
        // From the centre (1, 1, -2) the farthest vertices, such as (3, 0, 0), lie sqrt(4 + 1 + 4)
        // = 3 away. The radius therefore cannot be below 3, and 4 leaves some slack.
        Assert.True(mesh.BoundsRadius < 4f, "Bounds far larger than the mesh cull nothing.");
        // The box fits the vertices exactly: from x -1 to 3, y 0 to 2, z -4 to 0.
        Assert.Equal(new Vector3(1f, 1f, -2f), mesh.BoundsCenter);
        Assert.Equal(new Vector3(2f, 1f, 2f), mesh.BoundsHalfSize);
    }

    /// <summary>
    /// Each row breaks one rule: a normal too few, a colour too few, and four indices, which do not
    /// make whole triangles.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 3)]
    [InlineData(3, 3, 2, 3)]
    [InlineData(3, 3, 3, 4)]
    public void Constructor_RejectsArraysThatDoNotFit(int vertexCount, int normalCount, int colorCount, int indexCount)
    {
        Assert.Throws<ArgumentException>(() => new Mesh(
            "Bad",
            new Vector3[vertexCount],
            new Vector3[normalCount],
            new Color[colorCount],
            new ushort[indexCount]));
    }

    /// <summary>
    /// A ushort index runs from 0 to 65,535 and so reaches 65,536 vertices. The empty index array
    /// is valid, as the accepted row shows.
    /// </summary>
    [Theory]
    [InlineData(65_536, true)]
    [InlineData(65_537, false)]
    public void Constructor_AcceptsOnlyAsManyVerticesAsSixteenBitIndicesReach(int vertexCount, bool accepted)
    {
        var build = () => new Mesh("Big", new Vector3[vertexCount], new Vector3[vertexCount], new Color[vertexCount], []);

        if (accepted)
            Assert.Equal(vertexCount, build().Vertices.Length);
        else
            Assert.Throws<ArgumentException>(build);
    }

    private static Mesh Build(Vector3[] vertices, ushort[] indices) =>
        new("Test", vertices, [.. vertices.Select(_ => Vector3.UnitY)], [.. vertices.Select(_ => Color.White)], indices);
}
