/*
 * Checks the engine's clock: scaled and unscaled time, the limits on what it accepts, the smoothed
 * delta and the frame count. The tests step a TestEngine, whose plain Step runs frames of 1/60
 * second, and read the clock from outside or through a probe's Update, which shows what a
 * component sees during the frame.
 */
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

public class GameTimeTests
{
    [Fact]
    public void TimeScaleZero_GivesZeroDelta_WhileFramesRunAndUnscaledTimeAdvances()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var seen = new List<(float Delta, float Unscaled)>();
        probe.DuringUpdate = p => seen.Add((p.Time.DeltaTime, p.Time.UnscaledDeltaTime));
        test.Step(10);
        var time = test.Engine.Time;
        var gameTimeBefore = time.Time;
        var unscaledBefore = time.UnscaledTime;
        seen.Clear();

        time.TimeScale = 0f;
        test.Step(30);

        Assert.Equal(30, seen.Count);
        Assert.All(seen, s => Assert.Equal((0f, TestEngine.Frame), s));
        Assert.Equal(gameTimeBefore, time.Time);
        // 30 frames of 1/60 second make the 0.5; the frame count goes on as well, from 10 to 40.
        Assert.Equal(unscaledBefore + 0.5, time.UnscaledTime, 1e-5);
        Assert.Equal(40, time.FrameCount);
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.001f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScale_ThatIsNegativeOrNotAFiniteNumber_IsRefused_AndTheClockRunsOnAsItDid(float scale)
    {
        var test = new TestEngine();
        test.Engine.Time.TimeScale = 0.5f;

        // The setter throws without storing the value, so the next frame still runs at 0.5 and its
        // delta is 0.5 / 60, about 0.0083.
        Assert.Throws<ArgumentOutOfRangeException>(() => test.Engine.Time.TimeScale = scale);
        test.Step();

        Assert.Equal(0.5f, test.Engine.Time.TimeScale);
        Assert.Equal(0.5f / 60f, test.Engine.Time.DeltaTime, 1e-6f);
    }

    [Theory]
    [InlineData(1000f, GameTime.MaximumDeltaTime)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-0.5f, 0f)]
    public void FrameDelta_ThatIsHugeOrInvalid_IsClamped(float reported, float expected)
    {
        // A delta that is too long is cut to the maximum, but infinity counts as invalid, like NaN
        // and negatives, and gives a frame of no time.
        var test = new TestEngine();

        test.Engine.Step(reported);

        var time = test.Engine.Time;
        Assert.Equal(expected, time.UnscaledDeltaTime);
        Assert.Equal(expected, time.DeltaTime);
        Assert.Equal(expected, time.Time, 1e-6);
        Assert.Equal(expected, time.UnscaledTime, 1e-6);
    }

    [Fact]
    public void SmoothDeltaTime_DampsASpikeAndConvergesToTheSteadyRate()
    {
        var test = new TestEngine();
        var time = test.Engine.Time;
        test.Step(30);
        Assert.Equal(TestEngine.Frame, time.SmoothDeltaTime, 1e-6);

        test.Engine.Step(0.3f);
        // A single frame of 0.3 seconds may raise the smoothed value to at most half of that, and
        // never below the steady rate.
        Assert.InRange(time.SmoothDeltaTime, TestEngine.Frame, 0.15f);

        // Two seconds at the new rate, enough for the spike to fade to within 0.00001.
        test.Engine.Step(60, 1f / 30f);
        Assert.Equal(1f / 30f, time.SmoothDeltaTime, 1e-5);
    }

    [Fact]
    public void FrameCount_StartsAtOneOnTheFirstFrame()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var frames = new List<long>();
        // Read inside Update, so the count must already include the frame that is running.
        probe.DuringUpdate = p => frames.Add(p.Time.FrameCount);

        test.Step(3);

        Assert.Equal([1L, 2L, 3L], frames);
    }
}
