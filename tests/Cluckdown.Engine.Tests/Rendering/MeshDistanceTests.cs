/*
 * Checks MeshDistance on flat shapes whose answers can be worked out by hand. One theory measures
 * between two level squares built by Square, the other looks for the nearest point on a single
 * right triangle.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.Tests.Rendering;

public class MeshDistanceTests
{
    /// <summary>A square of two triangles in the plane y = <paramref name="height"/>, <paramref name="half"/> metres from its middle to each side.</summary>
    private static Mesh Square(float half, float height = 0f)
    {
        Vector3[] corners = [new(-half, height, -half), new(half, height, -half), new(half, height, half), new(-half, height, half)];
        return new Mesh("Square", corners, [.. Enumerable.Repeat(Vector3.UnitY, 4)], [.. Enumerable.Repeat(Color.White, 4)], [0, 2, 1, 0, 3, 2]);
    }

    /// <summary>
    /// In the third row the corner (1, 1) is nearest to (0.5, 0.5), so the distance is √0.5 ≈
    /// 0.7071. The fourth row swaps the squares and must give the same. A height of 0.4 makes it
    /// √(0.5 + 0.16) ≈ 0.8124.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0.3f, 0.3f)]
    [InlineData(1f, 0f, 0.5f, 0f, 0.707107f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.707107f)]
    [InlineData(1f, 0f, 0.5f, 0.4f, 0.812404f)]
    public void TwoSurfaces_AreAsFarApartAsTheCornerOfEitherFarthestFromTheOther(float halfA, float heightA, float halfB, float heightB, float expected)
    {
        Assert.Equal(expected, MeshDistance.Between(Square(halfA, heightA), Square(halfB, heightB)), 4);
    }

    /// <summary>
    /// In row order the answer lies on the face, a corner, a corner, the slanted edge and a corner.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f, 0.3f, 0.2f, 0f, 0.3f)]
    [InlineData(-1f, 2f, -1f, 0f, 0f, 0f)]
    [InlineData(3f, -1f, 0.5f, 1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 0f, 0.5f)]
    [InlineData(0.5f, -2f, 3f, 0f, 0f, 1f)]
    public void TheNearestPointOfATriangle_IsOnItsFaceAnEdgeOrACorner(float x, float y, float z, float nearestX, float nearestY, float nearestZ)
    {
        var nearest = MeshDistance.ClosestOnTriangle(new Vector3(x, y, z), Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);

        Assert.True(Vector3.Distance(new Vector3(nearestX, nearestY, nearestZ), nearest) < 1e-5f, $"found {nearest}");
    }
}
