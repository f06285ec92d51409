/*
 * Checks how the hand turns yaw and pitch toward a target at a limited rate, and how Pixels
 * converts a turn in degrees to mouse motion.
 */
using Cluckdown.Game.Bot;

namespace Cluckdown.Game.Tests.Bot;

public class AimHandTests
{
    [Fact]
    public void AWideTurn_GoesNoFasterThanTheTopRate_AndSettlesOnTheMark()
    {
        var hand = new AimHand();
        hand.Reset(0f, 0f);

        var first = hand.TurnToward(170f, 0f, 1f / 60f, 85f);
        // A frame lasts 1/60 s, so the first turn may cover only a sixtieth of the top rate,
        // however far away the mark is.
        Assert.Equal(AimHand.TopTurnRate / 60f, first.Yaw, 0.01f);
        for (var i = 0; i < 240; i++)
            hand.TurnToward(170f, -10f, 1f / 60f, 85f);

        Assert.Equal(170f, hand.Yaw, 0.05f);
        Assert.Equal(-10f, hand.Pitch, 0.05f);
    }

    [Fact]
    public void TheShortWayRound_IsTaken_AndThePitchStaysWithinTheLimit()
    {
        var hand = new AimHand();
        hand.Reset(170f, 0f);

        var turn = hand.TurnToward(-170f, 120f, 1f / 60f, 85f);
        for (var i = 0; i < 240; i++)
            hand.TurnToward(-170f, 120f, 1f / 60f, 85f);

        // From 170 to -170 the short way is +20 degrees across the half turn and the long way is
        // -340, so the yaw must grow.
        Assert.True(turn.Yaw > 0f, "turned the long way round");
        Assert.Equal(85f, hand.Pitch, 0.05f);
    }

    /// <summary>
    /// Motion is degrees divided by the 0.15 degrees a pixel turns: 3 / 0.15 = 20 and 6 / 0.15 =
    /// 40. The vertical part is negated unless the look is inverted.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, false, 20f, -40f)]
    [InlineData(3f, 6f, true, 20f, 40f)]
    [InlineData(-1.5f, 0f, false, -10f, 0f)]
    public void Pixels_TurnTheLookByTheDegreesAsked(float yaw, float pitch, bool invert, float x, float y)
    {
        var (px, py) = AimHand.Pixels(yaw, pitch, 0.15f, invert);

        Assert.Equal(x, px, 0.001f);
        Assert.Equal(y, py, 0.001f);
    }

    [Fact]
    public void ALookThatDoesNotTurn_GetsNoMotion()
    {
        // With zero degrees to a pixel the division has no answer, so the result is no motion
        // instead of infinity.
        Assert.Equal((0f, 0f), AimHand.Pixels(10f, 5f, 0f, invertY: false));
    }
}
