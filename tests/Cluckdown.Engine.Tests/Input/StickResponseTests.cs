/*
 * Pins down how StickResponse turns raw stick travel into a shaped push with Shape, and how
 * Unshape goes back. The numbers cover the dead zone, the stretch and the curve along one axis;
 * the other tests cover direction, diagonals and the round trip.
 */
using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Tests.Input;

public class StickResponseTests
{
    /// <summary>
    /// Full output is reached at 0.95 of travel, not at 1. With a dead zone of 0.2, a travel of
    /// 0.575 gives (0.575 - 0.2) / (0.95 - 0.2) = 0.5, and a curve of 2 squares that to 0.25.
    /// </summary>
    public static TheoryData<float, float, float, float> Travels => new()
    {
        // dead zone, curve, travel along X, shaped length
        { 0.2f, 1f, 0.1f, 0f },
        { 0.2f, 1f, 0.2f, 0f },
        { 0.2f, 1f, 0.575f, 0.5f },
        { 0.2f, 2f, 0.575f, 0.25f },
        { 0.2f, 2f, 0.95f, 1f },
        { 0.2f, 2f, 1f, 1f },
        { 0f, 1f, 0.475f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Travels))]
    public void TheDeadZoneReadsNothing_TheRestIsStretchedToTheFullRange_ThenCurved(float deadZone, float curve, float travel, float expected)
    {
        var shaped = new StickResponse(deadZone, curve).Shape(new Vector2(travel, 0f));

        Assert.Equal(expected, shaped.X, 4);
        Assert.Equal(0f, shaped.Y);
    }

    [Fact]
    public void TheDeadZoneIsRound_SoEveryDirectionIsTreatedAlike_AndAFullDiagonalIsFullNotMore()
    {
        var look = StickResponse.Look;
        var diagonal = look.Shape(new Vector2(1f, 1f));
        var slightDiagonal = look.Shape(new Vector2(0.18f, 0.18f));
        var straight = look.Shape(new Vector2(0.6f, 0f));
        var turned = look.Shape(new Vector2(0f, -0.6f));

        Assert.Equal(1f, diagonal.Length(), 4);
        Assert.Equal(diagonal.X, diagonal.Y, 4);
        // 0.18 each way is inside a dead zone taken axis by axis, but 0.25 of travel: past the round one.
        Assert.NotEqual(Vector2.Zero, slightDiagonal);
        Assert.Equal(straight.Length(), turned.Length(), 4);
        // A travel that is not a number reads as rest, so it cannot spread into whatever uses the
        // result.
        Assert.Equal(Vector2.Zero, look.Shape(new Vector2(float.NaN, 0f)));
    }

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.3f, -0.2f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, 0.6f)]
    public void Unshape_IsThePushThatShapesBackToWhatWasAskedFor(float x, float y)
    {
        var asked = new Vector2(x, y);
        var look = StickResponse.Look;

        var push = look.Unshape(asked);

        // A push shorter than the dead zone would shape to zero, so even a small request such as
        // 0.05 needs one beyond it. Asking for zero is the exception and gives zero.
        Assert.InRange(push.Length(), look.DeadZone, 1f);
        Assert.Equal(asked.X, look.Shape(push).X, 4);
        Assert.Equal(asked.Y, look.Shape(push).Y, 4);
        Assert.Equal(Vector2.Zero, look.Unshape(Vector2.Zero));
    }
}
