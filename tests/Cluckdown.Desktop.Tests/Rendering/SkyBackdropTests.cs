/*
 * Checks SkyBackdrop.Row, which turns an elevation, a camera pitch and a vertical field of view
 * into a screen row, counted downwards from 0 at the top. The cases cover exact places, the order
 * of rows over a sweep, and steep pitches.
 */
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class SkyBackdropTests
{
    private const int Height = 720;

    /// <summary>
    /// Half the field of view spans half the height: at 60 degrees an elevation 30 above the pitch
    /// lands on row 0. One row of rounding is allowed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 60f, Height / 2)]
    [InlineData(30f, 0f, 60f, 0)]
    [InlineData(-30f, 0f, 60f, Height)]
    [InlineData(0f, 30f, 60f, Height)]
    [InlineData(0f, -30f, 60f, 0)]
    [InlineData(45f, 0f, 90f, 0)]
    [InlineData(20f, 20f, 70f, Height / 2)]
    public void Row_PutsADirectionWhereThePerspectiveViewShowsIt(float elevation, float pitch, float fieldOfView, int row)
    {
        Assert.InRange(SkyBackdrop.Row(elevation, pitch, fieldOfView, Height), row - 1, row + 1);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(90f)]
    public void Row_RisesUpTheScreenAsTheElevationRises(float fieldOfView)
    {
        var rows = Enumerable.Range(-80, 161).Select(e => SkyBackdrop.Row(e, 10f, fieldOfView, Height)).ToArray();

        // Equal neighbours pass, since rounding or a limit may give two elevations the same row.
        for (var i = 1; i < rows.Length; i++)
            Assert.True(rows[i] <= rows[i - 1], $"elevation {i - 80} is drawn below elevation {i - 81}");
        Assert.True(rows[0] > Height && rows[^1] < 0, "the sweep should run from below the screen to above it");
    }

    [Theory]
    [InlineData(-90f)]
    [InlineData(-60f)]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(90f)]
    public void Row_ForAnyPitch_KeepsTheTopColourAboveTheHorizonAndStaysNearTheScreen(float pitch)
    {
        // At pitch -90 the top colour lies 130 degrees from the view axis, where a bare tangent
        // changes sign and would put it below the horizon.
        var horizon = SkyBackdrop.Row(0f, pitch, 60f, Height);
        var top = SkyBackdrop.Row(40f, pitch, 60f, Height);

        Assert.True(top <= horizon, $"at pitch {pitch} the top colour starts at row {top}, below the horizon at {horizon}");
        Assert.InRange(horizon, -4 * Height, 5 * Height);
        Assert.InRange(top, -4 * Height, 5 * Height);
    }
}
