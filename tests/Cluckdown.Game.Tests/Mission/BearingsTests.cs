/*
 * Checks the bearing, turn, view and drawing-distance maths on plain numbers, with no engine or
 * scene.
 */
using System.Numerics;
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Tests.Mission;

public sealed class BearingsTests
{
    /// <summary>
    /// The height of 5 in the vector must not matter: only east (X) and north (Z) make the bearing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, 1f, 315f)]
    public void ABearing_RunsClockwiseFromNorth(float east, float north, float bearing) =>
        Assert.Equal(bearing, Bearings.Of(new Vector3(east, 5f, north)), 3);

    /// <summary>
    /// Turns lie above -180 and up to 180: from 90 to 270 is exactly 180 and stays positive, while
    /// 0 to 181 becomes -179.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 30f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(270f, 80f, 170f)]
    [InlineData(0f, 181f, -179f)]
    public void ATurn_TakesTheShortWayRound_PositiveToTheRight(float heading, float bearing, float turn) =>
        Assert.Equal(turn, Bearings.Turn(heading, bearing), 3);

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(12f, 0f, 10f, true)]
    [InlineData(15f, 0f, 10f, false)]
    [InlineData(0f, 8f, 10f, false)]
    [InlineData(0f, 0f, 200f, false)]
    public void InView_IsInsideTheViewsCorners_AndItsReach(float right, float up, float ahead, bool seen) =>
        // 75 degrees high in 16:9: at 10 m the view reaches 7.7 m up and 13.6 m to the side.
        Assert.Equal(seen, Bearings.InView(Matrix4x4.Identity, new Vector3(right, up, ahead), 75f, 16f / 9f, 0.1f, 100f));

    /// <summary>
    /// At 720 pixels and 75 degrees the limit is about 35.2 m. Doubling the pixels doubles it, and
    /// narrowing to 30 degrees gives about 2.9 times as much.
    /// </summary>
    [Fact]
    public void SomethingDrawnFewerPixels_IsFartherOff_AndAZoomedViewSeesFarther()
    {
        var wide = Bearings.FarthestDrawn(0.45f, 6f, 720, 75f);

        Assert.Equal(0.45f * 720f / (6f * 2f * MathF.Tan(37.5f * MathF.PI / 180f)), wide, 3);
        Assert.True(Bearings.FarthestDrawn(0.45f, 6f, 720, 30f) > 2f * wide);
        Assert.True(Bearings.FarthestDrawn(0.45f, 6f, 1440, 75f) > 1.9f * wide);
    }
}
