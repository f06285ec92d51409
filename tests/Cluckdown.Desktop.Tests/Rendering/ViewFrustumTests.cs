/*
 * Checks ViewFrustum, which tests spheres and boxes against the flat sides of the view, and so
 * culls more tightly than a cone through the corners. MayShow takes a centre with a radius, or a
 * centre with a half size and the radius of the sphere round the box. PixelHeightNearest tells how
 * many pixels a given height would span at the nearest point of a box. Most cases share the Level
 * frustum at the origin, so their positions are also offsets from the eye; the rest build their
 * own.
 */
using System.Numerics;
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests
{
    private const float FieldOfView = 60f;
    private const float Aspect = 16f / 9f;
    private const float Reach = 100f;
    private const int Rows = 720;

    // The eye at the origin looking along +Z: the sides lean out 45.7 degrees, the top and bottom 30.
    private static readonly ViewFrustum Level = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, FieldOfView, Aspect, Reach, Rows);

    /// <summary>
    /// Distances are taken to the side planes. The centre (30, 0, 10) lies 30 x cos 45.7 - 10 x sin
    /// 45.7 = 13.8 m outside the right one, so radius 14.3 reaches in and 13.3 does not. The centre
    /// (0, 30, 10) lies 30 x cos 30 - 10 x sin 30 = 21 m above the top one. At height 6.93 the gap
    /// is 1 m, too much for radius 0.5, although the direction is only 34.7 degrees off the axis.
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
    [InlineData("outside the side, but big enough to reach in", 30f, 0f, 10f, 14.3f, true)]
    [InlineData("outside the side, just too small to reach in", 30f, 0f, 10f, 13.3f, false)]
    [InlineData("above, but big enough to reach in", 0f, 30f, 10f, 21.5f, true)]
    [InlineData("above, just too small to reach in", 0f, 30f, 10f, 20.5f, false)]
    [InlineData("just over the top edge, inside a cone round the picture", 0f, 6.93f, 10f, 0.5f, false)]
    [InlineData("just under the bottom edge, inside a cone round the picture", 0f, -6.93f, 10f, 0.5f, false)]
    [InlineData("just inside the top edge", 0f, 5.5f, 10f, 0.5f, true)]
    [InlineData("behind, with the eye inside it", 0f, 0f, -1f, 2f, true)]
    [InlineData("straddling the draw distance", 0f, 0f, 105f, 10f, true)]
    public void MayShow_KeepsWhatCanBeSeenAndCullsTheRest(string where, float x, float y, float z, float radius, bool shown)
    {
        Assert.True(Level.MayShow(new Vector3(x, y, z), radius) == shown, $"a sphere {where} should be {(shown ? "kept" : "culled")}");
    }

    /// <summary>
    /// The first tile ends 1 m behind the eye, yet the sphere round it has a radius of 42.4 and
    /// contains the eye. The tile under the bottom edge is 5.39 m outside that plane and reaches
    /// 0.2 x cos 30 + 10 x sin 30 = 5.17 m towards it, so it is culled. The fence is 13.8 m outside
    /// and reaches 15.4 m, so it is kept.
    /// </summary>
    [Theory]
    [InlineData("a flat tile of ground wholly behind the eye", 0f, 0f, -31f, 30f, 0.5f, 30f, false)]
    [InlineData("a flat tile of ground reaching from behind to ahead", 0f, -1.7f, -25f, 30f, 0.5f, 30f, true)]
    [InlineData("a flat tile of ground under the bottom edge", 0f, -12f, 10f, 10f, 0.2f, 10f, false)]
    [InlineData("a tall post under the bottom edge, its top in view", 0f, -10f, 10f, 0.2f, 8f, 0.2f, true)]
    [InlineData("a long fence beyond the side, reaching in at its end", 30f, 0f, 10f, 22f, 1f, 0.1f, true)]
    public void MayShow_ForABox_CullsWhatItsSphereWouldKeep_AndKeepsWhatReachesIn(string what, float x, float y, float z, float halfX, float halfY, float halfZ, bool shown)
    {
        var halfSize = new Vector3(halfX, halfY, halfZ);

        // The length of the half size is the radius of the sphere through the box's corners, the
        // smallest that encloses it.
        Assert.True(Level.MayShow(new Vector3(x, y, z), halfSize, halfSize.Length()) == shown, $"{what} should be {(shown ? "kept" : "culled")}");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(-1f, -1f)]
    public void MayShow_KeepsASmallThingJustInsideACornerOfThePicture(float right, float up)
    {
        var tanY = MathF.Tan(FieldOfView * MathF.PI / 360f);
        // One percent inside both edges at once, so each corner tries a side plane together with
        // the top or bottom one.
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
        var frustum = new ViewFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, FieldOfView, Aspect, 200f, rows);

        Assert.Equal(shown, frustum.MayShow(new Vector3(0f, 0f, 100f), radius));
    }

    [Fact]
    public void MayShow_FollowsTheViewDirectionAndPosition_WhateverTheLengthOfForward()
    {
        var eye = new Vector3(5f, 2f, -3f);
        // Neither forward nor up has unit length here; the planes must come out as if both had.
        var frustum = new ViewFrustum(eye, new Vector3(-7f, 0f, 0f), new Vector3(0f, 3f, 0f), FieldOfView, Aspect, Reach, Rows);

        Assert.True(frustum.MayShow(eye + new Vector3(-20f, 0f, 1f), 0.5f));
        Assert.False(frustum.MayShow(eye + new Vector3(20f, 0f, 1f), 0.5f));
        Assert.False(frustum.MayShow(eye + new Vector3(0f, 0f, 20f), 0.5f));
        Assert.False(frustum.MayShow(eye + new Vector3(-10f, 0f, 20f), 0.5f));
    }

    /// <summary>
    /// A height of 0.25 m spans 623.5 x 0.25 = 155.9 pixels at 1 m, and this is divided by the
    /// straight distance to the box: 155.9 / 44 = 3.54. In the last case the distance is 8 x sqrt 2
    /// = 11.3 m, giving 13.78. The view direction plays no part, so boxes beside or behind the eye
    /// count alike.
    /// </summary>
    [Theory]
    [InlineData("ahead, its near edge 44 m out", 0f, 0f, 50f, 3.54f)]
    [InlineData("beside the eye, 24 m off", 30f, 0f, 0f, 6.50f)]
    [InlineData("behind, its near corner 8 m off on each ground axis", -14f, 0f, -14f, 13.78f)]
    public void PixelHeightNearest_MeasuresFromTheNearestPointOfTheBox_WhereverItLies(string where, float x, float y, float z, float pixels)
    {
        // A 12 m tile of quarter-metre tufts, half a metre thick; on 720 rows at 60 degrees a metre at 1 m spans 623.5 pixels.
        var shown = Level.PixelHeightNearest(new Vector3(x, y, z), new Vector3(6f, 0.5f, 6f), 0.25f);

        Assert.True(MathF.Abs(shown - pixels) < 0.02f, $"{where}: {shown} pixels");
    }

    [Fact]
    public void PixelHeightNearest_IsLargeWhenTheEyeIsInsideTheBox()
    {
        // The nearest point is the eye itself, at distance 0, so the result has no natural value;
        // the test asks only that it exceeds 1000, as it would for a box closer than about 16 cm.
        Assert.True(Level.PixelHeightNearest(new Vector3(2f, 0f, -3f), new Vector3(6f, 0.5f, 6f), 0.25f) > 1000f);
    }
}
