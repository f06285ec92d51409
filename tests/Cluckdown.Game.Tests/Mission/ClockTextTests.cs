/*
 * Checks how seconds left become the text of the mission clock.
 */
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Tests.Mission;

public sealed class ClockTextTests
{
    /// <summary>
    /// Rounding up comes before the split into minutes: 125.2 becomes 126, so 2:06. Negative times
    /// and NaN read 0:00, and infinity is held at 2147483647 seconds, which is 35791394 minutes and
    /// 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(1000f, "16:40")]
    [InlineData(700f, "11:40")]
    [InlineData(599.6f, "10:00")]
    [InlineData(599f, "9:59")]
    [InlineData(545f, "9:05")]
    [InlineData(544.2f, "9:05")]
    [InlineData(125.2f, "2:06")]
    [InlineData(61.4f, "1:02")]
    [InlineData(60f, "1:00")]
    [InlineData(59.5f, "1:00")]
    [InlineData(59f, "0:59")]
    [InlineData(2.5f, "0:03")]
    [InlineData(0.01f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-0.4f, "0:00")]
    [InlineData(-1.02f, "0:00")]
    [InlineData(-61.4f, "0:00")]
    [InlineData(float.NaN, "0:00")]
    [InlineData(float.PositiveInfinity, "35791394:07")]
    public void TheClock_IsMinutesAndTwoDigitSeconds_OfTheWholeSecondsLeftRoundedUp(float time, string clock) =>
        Assert.Equal(clock, ClockText.Format(time));
}
