/*
 * Checks how the engine cuts game time into fixed steps of 0.02 seconds and how those fit around
 * the frame step. Most tests add a probe that logs its lifecycle calls, run one frame so that it
 * has started, clear the log, and then count or order the calls of the frames that follow. That
 * first frame leaves 1/60 of a second, less than one step, carried over into the measured part.
 */
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

public class FixedStepTests
{
    [Theory]
    [InlineData(60, 1f, 1f, 50)]
    [InlineData(30, 1f, 1f, 50)]
    [InlineData(144, 1f, 1f, 50)]
    [InlineData(60, 0.5f, 1f, 25)]
    [InlineData(60, 2f, 1f, 100)]
    [InlineData(60, 0f, 2f, 0)]
    public void FixedSteps_RunAtFiftyHertzOfGameTime(int framesPerSecond, float timeScale, float realSeconds, int expectedSteps)
    {
        // The count is the whole steps in the carried time plus the scaled time. At 60 frames a
        // second and scale 0.5 that is 1/60 + 0.5 = 0.517 seconds, or 25.8 steps, so 25 run.
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        // Let the probe start, so every counted frame can run fixed steps.
        test.Step();
        test.Events.Clear();
        test.Engine.Time.TimeScale = timeScale;

        test.Engine.Step((int)MathF.Round(realSeconds * framesPerSecond), 1f / framesPerSecond);

        Assert.Equal(expectedSteps, test.EventsOf("FixedUpdate").Count);
        test.AssertNoErrors();
    }

    [Fact]
    public void FixedSteps_RunBeforeTheFrameStepOfTheSameFrame()
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        test.Step();
        test.Events.Clear();

        // With the carried 1/60 this makes 0.0567 seconds: two steps run and the rest waits.
        test.Engine.Step(2 * GameTime.FixedDeltaTime);

        Assert.Equal(["P.FixedUpdate", "P.FixedUpdate", "P.Update", "P.LateUpdate"], test.Events);
    }

    [Theory]
    [InlineData(1f, 1f / 3f)]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.2f)]
    public void ALongFrame_IsShortenedToTheStepsPhysicsRunsInIt_SoTheClockNeverRunsAheadOfTheBodies(float timeScale, float frameSeconds)
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        test.Step();
        test.Events.Clear();
        test.Engine.Time.TimeScale = timeScale;
        var before = test.Engine.Time.Time;

        test.Engine.Step(frameSeconds);

        var stepped = test.EventsOf("FixedUpdate").Count * GameTime.FixedDeltaTime;
        var ran = test.Engine.Time.Time - before;
        // The time carried over before and after the frame is under one step each, so clock and
        // steps may differ by less than one step either way. A clock that kept time physics had
        // skipped would fall outside.
        Assert.InRange(ran - stepped, -GameTime.FixedDeltaTime, GameTime.FixedDeltaTime);
    }

    [Fact]
    public void AfterAStall_TheBacklogOfFixedStepsIsDropped()
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        test.Step();

        test.Events.Clear();
        test.Engine.Step(5f);
        var stepsInStall = test.EventsOf("FixedUpdate").Count;
        test.Events.Clear();
        test.Step();
        var stepsAfter = test.EventsOf("FixedUpdate").Count;

        // Five seconds would be 250 steps; the longest allowed frame sets the limit instead.
        Assert.InRange(stepsInStall, 1, (int)(GameTime.MaximumDeltaTime / GameTime.FixedDeltaTime));
        // Less than one step left over plus a frame of 1/60 cannot reach two steps, so a second
        // step would mean that backlog was kept.
        Assert.InRange(stepsAfter, 0, 1);
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(30, 0.5f)]
    public void InsideFixedSteps_DeltaTimeIsTheFixedStep_AndTheFrameStepStillSeesTheFrameDelta(int framesPerSecond, float timeScale)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var fixedDeltas = new List<float>();
        var frameDeltas = new List<float>();
        probe.DuringFixedUpdate = p => fixedDeltas.Add(p.Time.DeltaTime);
        probe.DuringUpdate = p => frameDeltas.Add(p.Time.DeltaTime);
        test.Step();
        test.Engine.Time.TimeScale = timeScale;
        // Drops the values of the starting frame, which ran at scale 1.
        fixedDeltas.Clear();
        frameDeltas.Clear();

        test.Engine.Step(framesPerSecond, 1f / framesPerSecond);

        // Assert.All passes on an empty list, so this makes sure that fixed steps ran.
        Assert.NotEmpty(fixedDeltas);
        Assert.All(fixedDeltas, d => Assert.Equal(GameTime.FixedDeltaTime, d));
        Assert.All(frameDeltas, d => Assert.Equal(timeScale / framesPerSecond, d, 1e-6f));
    }

    [Theory]
    [InlineData(0.01f, 0.5f)]
    [InlineData(0.025f, 0.25f)]
    [InlineData(0.035f, 0.75f)]
    [InlineData(0.04f, 0f)]
    public void TheFixedStepFraction_SaysHowFarTheClockIsTowardsTheNextStep(float frameSeconds, float expectedFraction)
    {
        // No starting frame here, as the fraction must count from zero: 0.035 seconds is one step
        // with 0.015 left, and 0.015 / 0.02 = 0.75.
        var test = new TestEngine();

        test.Engine.Step(frameSeconds);

        Assert.Equal(expectedFraction, test.Engine.Time.FixedStepFraction, 1e-3f);
    }

    [Fact]
    public void AtTimeScaleZero_NoFixedStepRuns_AndTheFractionHolds()
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        // One step runs and 0.01 seconds stay, a fraction of 0.5. The two real seconds at scale
        // zero below must neither add to that nor clear it.
        test.Engine.Step(0.03f);
        var fraction = test.Engine.Time.FixedStepFraction;
        test.Events.Clear();
        test.Engine.Time.TimeScale = 0f;

        test.Engine.Step(120, 1f / 60f);

        Assert.Empty(test.EventsOf("FixedUpdate"));
        Assert.Equal(fraction, test.Engine.Time.FixedStepFraction);
    }
}
