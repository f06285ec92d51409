/*
 * Checks ViewCone, which decides whether a sphere may be visible by testing it against a cone
 * round the picture. Most cases use the shared Level cone, whose eye sits at the origin, so
 * positions in the tables are also offsets from the eye. The others build their own cone to vary
 * the picture height, the eye or the forward vector. The cone goes through the picture's corners,
 * so it also keeps some things just outside the picture's edges.
 */
using System.Numerics;
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class ViewConeTests
{
    private const float FieldOfView = 60f;
    private const float Aspect = 16f / 9f;
    private const float Reach = 100f;
    private const int Rows = 720;

    // The eye at the origin looking along +Z: the cone's half angle is about 49.7 degrees, through the picture's corners.
    private static readonly ViewCone Level = new(Vector3.Zero, Vector3.UnitZ, FieldOfView, Aspect, Reach, Rows);

    /// <summary>
    /// The sphere at (30, 0, 10) is 31.6 m away and 71.6 degrees off the axis, so its centre is
    /// 31.6 x sin 21.9 = 11.8 m outside the cone: radius 12 reaches in and 11 does not. At the far
    /// end, the near side of the sphere counts.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0f, 0f, 10f, 0.5f, true)]
    [InlineData("ahead, just inside the draw distance", 0f, 0f, 100.5f, 1f, true)]
    [InlineData("behind", 0f, 0f, -10f, 0.5f, false)]
    [InlineData("beside the eye at a right angle", 10f, 0f, 0f, 0.5f, false)]
    [InlineData("beyond the draw distance", 0f, 0f, 150f, 1f, false)]
    [InlineData("its near side just past the draw distance", 0f, 0f, 101.5f, 1f, false)]
    [InlineData("far to the right", 50f, 0f, 10f, 0.5f, false)]
    [InlineData("far to the left", -50f, 0f, 10f, 0.5f, false)]
    [InlineData("far above", 0f, 50f, 10f, 0.5f, false)]
    [InlineData("far below", 0f, -50f, 10f, 0.5f, false)]
    [InlineData("outside the side, but big enough to reach in", 30f, 0f, 10f, 12f, true)]
    [InlineData("outside the side, just too small to reach in", 30f, 0f, 10f, 11f, false)]
    [InlineData("above, but big enough to reach in", 0f, 30f, 10f, 12f, true)]
    [InlineData("behind, with the eye inside it", 0f, 0f, -1f, 2f, true)]
    [InlineData("straddling the draw distance", 0f, 0f, 105f, 10f, true)]
    public void MayShow_KeepsWhatCanBeSeenAndCullsTheRest(string where, float x, float y, float z, float radius, bool shown)
    {
        Assert.True(Level.MayShow(new Vector3(x, y, z), radius) == shown, $"a sphere {where} should be {(shown ? "kept" : "culled")}");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(-1f, -1f)]
    public void MayShow_KeepsASmallThingJustInsideACornerOfThePicture(float right, float up)
    {
        // Dividing by 360 halves the angle and turns it into radians in one step.
        var tanY = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var corner = new Vector3(right * tanY * Aspect * 0.99f, up * tanY * 0.99f, 1f);

        Assert.True(Level.MayShow(corner * 20f, 0.1f));
        // Well past the corner along the same diagonal, it is culled.
        Assert.False(Level.MayShow(new Vector3(corner.X * 2f, corner.Y * 2f, corner.Z) * 20f, 0.1f));
    }

    [Theory]
    [InlineData(Rows, 0.07f, false)]
    [InlineData(Rows, 0.1f, true)]
    [InlineData(3 * Rows, 0.07f, true)]
    [InlineData(3 * Rows, 0.02f, false)]
    public void MayShow_DropsSpheresUnderHalfAPixel_ByThePictureHeight(int rows, float radius, bool shown)
    {
        // At 100 m half a pixel spans 0.080 m on 720 rows and 0.027 m on 2160.
        var cone = new ViewCone(Vector3.Zero, Vector3.UnitZ, FieldOfView, Aspect, 200f, rows);

        Assert.Equal(shown, cone.MayShow(new Vector3(0f, 0f, 100f), radius));
    }

    [Fact]
    public void MayShow_FollowsTheViewDirectionAndPosition_WhateverTheLengthOfForward()
    {
        var eye = new Vector3(5f, 2f, -3f);
        // The view runs along -X, with a forward vector 7 long that must act as a unit one. The
        // last point below is ahead but 63 degrees off the axis, beyond the cone's 49.7.
        var cone = new ViewCone(eye, new Vector3(-7f, 0f, 0f), FieldOfView, Aspect, Reach, Rows);

        Assert.True(cone.MayShow(eye + new Vector3(-20f, 0f, 1f), 0.5f));
        Assert.False(cone.MayShow(eye + new Vector3(20f, 0f, 1f), 0.5f));
        Assert.False(cone.MayShow(eye + new Vector3(0f, 0f, 20f), 0.5f));
        Assert.False(cone.MayShow(eye + new Vector3(-10f, 0f, 20f), 0.5f));
    }
}
