/*
 * Pins down the text ClockText.Format makes from a time in seconds.
 */
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Tests.Mission;

public sealed class ClockTextTests
{
    /// <summary>
    /// Minutes are cut to whole ones before the seconds are rounded, with halves going away from
    /// zero: 599.6 is 9 minutes and 59.6 seconds, shown as 9:60.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:0")]
    [InlineData(1000f, "16:40")]
    [InlineData(700f, "11:40")]
    [InlineData(599.6f, "9:60")]
    [InlineData(125.2f, "2:5")]
    [InlineData(61.4f, "1:1")]
    [InlineData(59.5f, "0:60")]
    [InlineData(2.5f, "0:3")]
    [InlineData(0.5f, "0:1")]
    [InlineData(0.49f, "0:0")]
    [InlineData(0f, "0:0")]
    [InlineData(-0.4f, "0:0")]
    [InlineData(-0.5f, "0:-1")]
    [InlineData(-1.02f, "0:-1")]
    [InlineData(-59.6f, "0:-60")]
    [InlineData(-61.4f, "-1:-1")]
    public void TheClock_IsMinutesAndRoundedSeconds_WithoutLeadingZeros(float time, string clock) =>
        Assert.Equal(clock, ClockText.Format(time));
}
