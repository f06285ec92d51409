/*
 * Checks when a routine runs, resumes and ends, seen through the events a probe records. Most
 * tests start TwoHalves, which logs once before its wait and once after it, then step to the frame
 * before the expected one and one frame further. A step lasts a sixtieth of a second, so one
 * second at normal speed is 60 frames. Further tests cover the time scale, two copies of a routine
 * side by side, stopping one, and an exception thrown inside one.
 */
using System.Collections;
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// No frame is stepped here, so the first half can only have come from the StartCoroutine call
    /// itself.
    /// </summary>
    [Fact]
    public void StartCoroutine_RunsTheRoutineUpToItsFirstWait_InsideTheCall()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        test.Events.Clear();

        probe.StartCoroutine(TwoHalves(probe, new WaitForSeconds(1f)));

        Assert.Equal(["P.first half"], test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void YieldNull_ResumesInTheNextFrame_NotInTheFrameThatStartedIt()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        // Started during the frame step, before the frame's routine phase has run.
        probe.DuringUpdate = p =>
        {
            // Limited to frame 1, because this callback runs in each Update and would otherwise
            // start another routine in the second frame.
            if (p.Time.FrameCount == 1)
                p.StartCoroutine(TwoHalves(p, null));
        };

        test.Step();
        Assert.DoesNotContain("P.second half", test.Events);

        test.Step();
        Assert.Single(test.Events, "P.second half");
        test.AssertNoErrors();
    }

    /// <summary>
    /// Expected frames are seconds * 60 / timeScale: one second at scale 0.5 gains 1/120 a frame
    /// and needs 120 frames. A wait of zero still lasts until the next frame, so its count is 1,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(1f, 0f, 1)]
    public void WaitForSeconds_CountsGameTime(float timeScale, float seconds, int expectedFrames)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        test.Engine.Time.TimeScale = timeScale;
        probe.StartCoroutine(TwoHalves(probe, new WaitForSeconds(seconds)));

        // Stops one frame short, so that a wait ending early fails here and one ending late fails
        // after the next step.
        test.Step(expectedFrames - 1);
        Assert.DoesNotContain("P.second half", test.Events);

        test.Step();
        Assert.Contains("P.second half", test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void WaitForSeconds_NeverFinishesAtTimeScaleZero_WhileFramesStillRun()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var deltas = new List<float>();
        probe.DuringUpdate = p => deltas.Add(p.Time.DeltaTime);
        test.Engine.Time.TimeScale = 0f;
        probe.StartCoroutine(TwoHalves(probe, new WaitForSeconds(0.1f)));

        test.Step(600);

        // Ten seconds of frames add up to no game time. The 600 recorded deltas of zero show that
        // Update went on running, so the wait stood still because of its clock and not for want of
        // frames.
        Assert.DoesNotContain("P.second half", test.Events);
        Assert.Equal(600, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0f, d));
        test.AssertNoErrors();
    }

    [Fact]
    public void WaitForSecondsRealtime_FinishesAtTimeScaleZero()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        test.Engine.Time.TimeScale = 0f;
        probe.StartCoroutine(TwoHalves(probe, new WaitForSecondsRealtime(1f)));

        // Realtime waits ignore the scale, so one second still takes 59 + 1 frames with game time
        // at a standstill.
        test.Step(59);
        Assert.DoesNotContain("P.second half", test.Events);

        test.Step();
        Assert.Contains("P.second half", test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void StartingTheSameRoutineTwice_RunsBothToTheEnd()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");

        var first = probe.StartCoroutine(TwoHalves(probe, new WaitForSeconds(0.5f)));
        var second = probe.StartCoroutine(TwoHalves(probe, new WaitForSeconds(0.5f)));
        test.Step(30);

        // Each TwoHalves call makes its own enumerator, so the two hold separate positions. Both
        // waits end in frame 30, which puts the two second halves after the two first halves.
        Assert.Equal(["P.first half", "P.first half", "P.second half", "P.second half"], test.Events.Where(e => e.EndsWith(" half", StringComparison.Ordinal)));
        Assert.True(first.IsFinished && second.IsFinished);
        test.AssertNoErrors();
    }

    [Fact]
    public void StopCoroutine_StopsOnlyThatRoutine()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var other = test.AddObjectWithProbe("Q");
        var stopped = probe.StartCoroutine(probe.Tick());
        other.StartCoroutine(other.Tick());

        probe.StopCoroutine(stopped);
        test.Step(3);

        // The one tick of P was logged inside StartCoroutine, before the stop. Q has that tick and
        // three more from the frames.
        Assert.Single(test.Events, "P.tick");
        Assert.Equal(4, test.Events.Count(e => e == "Q.tick"));
        test.AssertNoErrors();
    }

    [Fact]
    public void RoutineThatThrows_LogsAnErrorAndEnds_WithoutStoppingTheFrame()
    {
        // Announces the error text before the routine can throw, as this test provokes an error on
        // purpose.
        ExpectedErrors.Expect("boom");
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var routine = probe.StartCoroutine(ThrowsAfterOneFrame());

        test.Step(2);

        Assert.True(routine.IsFinished);
        Assert.Single(test.Errors);
        Assert.Contains("boom", test.Errors[0], StringComparison.Ordinal);
        // The exception comes in the first of the two frames, yet LateUpdate ran in both, so the
        // rest of the frame went ahead.
        Assert.Equal(2, test.EventsOf("LateUpdate").Count);
    }

    /// <summary>
    /// Splits a routine at one wait, so the log shows which side of it has run. A null wait means
    /// the next frame.
    /// </summary>
    private static IEnumerator TwoHalves(Probe probe, Wait? wait)
    {
        probe.Record("first half");
        yield return wait;
        probe.Record("second half");
    }

    private static IEnumerator ThrowsAfterOneFrame()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
