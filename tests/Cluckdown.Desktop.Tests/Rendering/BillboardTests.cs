/*
 * Checks the geometry and fog of particles drawn as flat quads. Billboard.Corners fills a caller's
 * array of four corners from a centre, the view's right and up directions, a size, a rotation in
 * degrees and a shape. The tests measure edges, diagonals and angles instead of fixed coordinates,
 * so most hold for any rotation. Billboard.Clear gives the share of a particle's colour that fog
 * leaves.
 */
using System.Numerics;
using Cluckdown.Desktop.Rendering;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class BillboardTests
{
    private static readonly Vector3 Centre = new(2f, 1f, 5f);

    /// <summary>
    /// Right and up are unit vectors at right angles in every row, which the size and squareness
    /// checks rely on.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Views => new()
    {
        { Vector3.UnitX, Vector3.UnitY, 0f },
        { Vector3.UnitX, Vector3.UnitY, 37f },
        { Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.UnitY, 90f },
        { Vector3.UnitZ, Vector3.Normalize(new Vector3(1f, 1f, 0f)), -120f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ASoftParticle_IsASquareOfItsSize_FacingTheEye(Vector3 right, Vector3 up, float rotation)
    {
        var corners = new Vector3[4];

        Billboard.Corners(Centre, right, up, 0.4f, rotation, ParticleShape.Soft, corners);

        // The normal of the view plane: an edge with no component along it lies flat towards the
        // eye.
        var facing = Vector3.Cross(right, up);
        for (var i = 0; i < 4; i++)
        {
            // The corners run around the outline, and the remainder closes it: for i = 3 the edge
            // goes from corner 3 back to corner 0.
            var edge = corners[(i + 1) % 4] - corners[i];
            Assert.Equal(0.4f, edge.Length(), 1e-4f);
            Assert.Equal(0f, Vector3.Dot(edge, facing), 1e-4f);
            Assert.Equal(0f, Vector3.Dot(edge, corners[(i + 2) % 4] - corners[(i + 1) % 4]), 1e-4f);
        }

        Assert.Equal(Centre.X, corners.Average(c => c.X), 1e-4f);
        Assert.Equal(Centre.Z, corners.Average(c => c.Z), 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void AFlake_IsADiamondTwoAndAHalfTimesLongerThanItIsWide(float rotation)
    {
        var corners = new Vector3[4];

        Billboard.Corners(Centre, Vector3.UnitX, Vector3.UnitY, 0.2f, rotation, ParticleShape.Flake, corners);

        // Corners 0 and 2 are the flake's tips and 1 and 3 its sides, so the diagonals give length
        // and width.
        Assert.Equal(0.2f * Billboard.FlakeLength, Vector3.Distance(corners[0], corners[2]), 1e-4f);
        Assert.Equal(0.2f, Vector3.Distance(corners[1], corners[3]), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(corners[0] - corners[2], corners[1] - corners[3]), 1e-4f);
    }

    [Fact]
    public void ATurnOfAQuarter_LaysTheFlakeOnItsSide()
    {
        var upright = new Vector3[4];
        var lying = new Vector3[4];

        Billboard.Corners(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0.2f, 0f, ParticleShape.Flake, upright);
        Billboard.Corners(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0.2f, 90f, ParticleShape.Flake, lying);

        // At two and a half times the width of 0.2 the flake is 0.5 long, which puts a tip 0.25
        // from the centre, just over the limit of 0.24.
        Assert.True(MathF.Abs(upright[0].Y) > 0.24f && MathF.Abs(upright[0].X) < 1e-4f);
        Assert.True(MathF.Abs(lying[0].X) > 0.24f && MathF.Abs(lying[0].Y) < 1e-4f);
    }

    /// <summary>
    /// The share is exp(-(distance * density)^2): 100 * 0.01 is 1 and leaves 0.3679, while 170 *
    /// 0.01 is 1.7 and leaves exp(-2.89), or 0.0556.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 1f)]
    [InlineData(100f, 0f, 1f)]
    [InlineData(100f, 0.01f, 0.3679f)]
    [InlineData(170f, 0.01f, 0.0556f)]
    [InlineData(-3f, 0.01f, 1f)]
    public void TheFog_LeavesAsMuchOfAParticleAsOfAMeshAtTheSameDistance(float distance, float density, float expected)
    {
        Assert.Equal(expected, Billboard.Clear(distance, density), 1e-3f);
    }
}
