/*
 * Runs small iterator routines on a probe component, steps a test engine frame by frame, then
 * compares its event list and the scheduler's pending count with what is expected. The private
 * iterators at the bottom leave the evidence: Resumes stamps its event with the frame number,
 * while Guarded logs from a finally block so that an early end shows. Expected times are frame
 * numbers at sixty to the second, so a 0.25 s wait is due at frame 15. Each test builds its own
 * engine and shares no state.
 */
using System.Collections;
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>Routines waiting on game time, on unscaled time and for a frame: when they resume, and what ends them while they wait.</summary>
public class RoutineWaitingTests
{
    /// <summary>
    /// Pairs an ending with the clock waited on (true is unscaled). The names must match the cases
    /// in RoutineEnd.Apply exactly, as its switch ignores any other.
    /// </summary>
    public static TheoryData<string, bool> StopsWhileWaiting => new()
    {
        { "StopCoroutine", false }, { "StopCoroutine", true },
        { "StopAllCoroutines", false }, { "StopAllCoroutines", true },
        { "deactivated", false }, { "deactivated", true },
        { "component destroyed", false }, { "component destroyed", true },
        { "object destroyed", false }, { "object destroyed", true },
    };

    /// <summary>
    /// Start order, not due time, ranks work within a frame: the 0.15 s wait was started first, so
    /// it resumes before the 0.05 s one, and the Invoke keeps its place between the routines.
    /// </summary>
    [Fact]
    public void WorkFallingDueInOneFrame_RunsInStartOrder_WhateverItWaitedOnAndHowLong()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(Resumes(probe, "longest game wait", new WaitForSeconds(0.15f)));
        probe.StartCoroutine(Resumes(probe, "unscaled wait", new WaitForSecondsRealtime(0.1f)));
        probe.Invoke(nameof(Probe.Ping), 0.12f);
        probe.StartCoroutine(Resumes(probe, "next frame", null));
        probe.StartCoroutine(Resumes(probe, "shortest game wait", new WaitForSeconds(0.05f)));
        test.Events.Clear();

        // One long frame (the longest the clock allows) in which everything falls due.
        test.Engine.Step(GameTime.MaximumDeltaTime);

        Assert.Equal(
            ["P.longest game wait@1", "P.unscaled wait@1", "P.Ping", "P.next frame@1", "P.shortest game wait@1"],
            test.Events.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Equal(0, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    [Fact]
    public void ARoutineStoppedByOneResumedBeforeItInTheSameFrame_DoesNotResume()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        // The lambda captures this variable, not its value, so the stopper can start first, and
        // thus resume first at frame 30, before its victim exists.
        Routine? victim = null;
        probe.StartCoroutine(StopsAfterItsWait(probe, () => victim!));
        victim = probe.StartCoroutine(Guarded(probe, new WaitForSeconds(0.5f)));

        test.Step(40);

        Assert.Contains("P.stopper resumed", test.Events);
        Assert.DoesNotContain("P.resumed", test.Events);
        Assert.Single(test.Events, "P.finally");
        Assert.True(victim.IsFinished);
        test.AssertNoErrors();
    }

    /// <summary>
    /// The ended routine must leave the queue at once, run its finally block exactly once, and not
    /// shift the Q routines due at frames 15, 30 and 45.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopsWhileWaiting))]
    public void ARoutineEndedWhileItWaitsOnAClock_NeverResumes_AndTheOthersKeepTheirTimes(string ending, bool unscaled)
    {
        var test = new TestEngine();
        var stopped = test.AddObjectWithProbe("P");
        var other = test.AddObjectWithProbe("Q");
        // Others due before it, with it, and after it, so its leaving disturbs the queue around it.
        other.StartCoroutine(Resumes(other, "early", For(0.25f, unscaled)));
        var routine = stopped.StartCoroutine(Guarded(stopped, For(0.5f, unscaled)));
        other.StartCoroutine(Resumes(other, "same", For(0.5f, unscaled)));
        other.StartCoroutine(Resumes(other, "late", For(0.75f, unscaled)));
        test.Step(5);

        RoutineEnd.Apply(test, stopped, routine, ending);
        var pendingAfterTheEnd = test.Engine.Scheduler.PendingCount;
        test.Step(5);
        // Reactivation comes at frame 10, before the old due time of 30, so a routine merely
        // paused would show itself.
        if (ending == "deactivated")
            stopped.GameObject.SetActive(true);
        test.Step(60);

        Assert.Equal(3, pendingAfterTheEnd);
        Assert.True(routine.IsFinished);
        Assert.DoesNotContain("P.resumed", test.Events);
        Assert.Single(test.Events, "P.finally");
        Assert.Equal(["Q.early@15", "Q.same@30", "Q.late@45"], test.Events.Where(e => e.StartsWith("Q.", StringComparison.Ordinal) && e.Contains('@')));
        Assert.Equal(0, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    /// <summary>
    /// A game wait adds up scaled frame times; an unscaled one ignores the scale. In the first row
    /// 30 frames at scale 1 give 0.5 s, 600 at 0 give nothing and 15 at 2 give the rest, making
    /// 645. In the third, 60 frames at 0.5 leave 0.5 s, which takes 7.5 frames at scale 4, so it
    /// ends on the eighth, at 68.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 2f }, new[] { 30, 600, 30 }, false, 645)]
    [InlineData(new[] { 1f, 0f, 2f }, new[] { 30, 600, 30 }, true, 60)]
    [InlineData(new[] { 0.5f, 4f }, new[] { 60, 20 }, false, 68)]
    [InlineData(new[] { 0f, 1f }, new[] { 100, 100 }, false, 160)]
    [InlineData(new[] { 0f, 1f }, new[] { 100, 100 }, true, 60)]
    public void ASecondsWait_CountsItsClockAcrossTimeScaleChanges(float[] scales, int[] frames, bool unscaled, int expectedFrame)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(Resumes(probe, "resumed", For(1f, unscaled)));

        for (var segment = 0; segment < scales.Length; segment++)
        {
            test.Engine.Time.TimeScale = scales[segment];
            test.Step(frames[segment]);
        }

        Assert.Single(test.Events, $"P.resumed@{expectedFrame}");
        test.AssertNoErrors();
    }

    /// <summary>
    /// NaN and infinity never fall due; zero and negative waits end at frame 1. The neighbours at
    /// frames 15 and 30 show the queue keeps its order, though NaN is neither less nor greater than
    /// any number.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, false, null)]
    [InlineData(float.NaN, true, null)]
    [InlineData(float.PositiveInfinity, false, null)]
    [InlineData(float.PositiveInfinity, true, null)]
    [InlineData(-1f, false, 1)]
    [InlineData(-1f, true, 1)]
    [InlineData(0f, false, 1)]
    public void AnOddWait_NeverEndsOrEndsNextFrame_AndLeavesTheOthersOnTime(float seconds, bool unscaled, int? expectedFrame)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(Resumes(probe, "before", For(0.25f, unscaled)));
        var odd = probe.StartCoroutine(Resumes(probe, "odd", For(seconds, unscaled)));
        probe.StartCoroutine(Resumes(probe, "after", For(0.5f, unscaled)));

        test.Step(120);

        Assert.Contains("P.before@15", test.Events);
        Assert.Contains("P.after@30", test.Events);
        if (expectedFrame is { } frame)
            Assert.Contains($"P.odd@{frame}", test.Events);
        else
            Assert.False(odd.IsFinished || test.Events.Any(e => e.StartsWith("P.odd", StringComparison.Ordinal)), "A wait that cannot end ended.");
        Assert.Equal(expectedFrame is null ? 1 : 0, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Routines and invokes are separate kinds of work: after StopAllCoroutines the invokes are
    /// still pending, one per round, until CancelInvoke removes them. Twelve rounds use each kind
    /// of wait four times.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void StopAllAndCancelInvoke_EachEndAllTheComponentsWorkOfTheirKind_HoweverMuchItHas(int each)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var routines = new List<Routine>();
        for (var i = 0; i < each; i++)
        {
            Wait? wait = (i % 3) switch { 0 => null, 1 => new WaitForSeconds(0.1f), _ => new WaitForSecondsRealtime(0.1f) };
            routines.Add(probe.StartCoroutine(Guarded(probe, wait, forever: true)));
            probe.Invoke(nameof(Probe.Ping), 0.05f * (i % 2));
        }

        probe.StopAllCoroutines();
        Assert.All(routines, r => Assert.True(r.IsFinished));
        Assert.Equal(each, test.Engine.Scheduler.PendingCount);
        probe.CancelInvoke();
        test.Step(30);

        Assert.Equal(each, test.Events.Count(e => e == "P.finally"));
        Assert.DoesNotContain("P.Ping", test.Events);
        Assert.DoesNotContain("P.resumed", test.Events);
        Assert.Equal(0, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Stopping runs Handover's finally block, which starts a new routine while the stop is still
    /// under way. The newcomer must escape it: three ticks are one at its start and one in each of
    /// the two frames.
    /// </summary>
    [Fact]
    public void ARoutineStartedByAFinallyThatStopAllRuns_OnTheSameComponent_KeepsRunning()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(Handover(probe));
        test.Events.Clear();

        probe.StopAllCoroutines();
        test.Step(2);

        Assert.Equal(3, test.Events.Count(e => e == "P.tick"));
        Assert.Equal(1, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    private static Wait For(float seconds, bool unscaled) => unscaled ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);

    /// <summary>
    /// The frame number is read after the yield, so the event tells when the routine resumed. A
    /// null wait resumes in the next frame.
    /// </summary>
    private static IEnumerator Resumes(Probe probe, string what, Wait? wait)
    {
        yield return wait;
        probe.Record($"{what}@{probe.Time.FrameCount}");
    }

    /// <summary>
    /// A "finally" without "resumed" means the routine was ended early. This needs the body to have
    /// reached its first yield, since disposing an iterator that has not started skips its finally
    /// block.
    /// </summary>
    private static IEnumerator Guarded(Probe probe, Wait? wait, bool forever = false)
    {
        try
        {
            do
                yield return wait;
            while (forever);
            probe.Record("resumed");
        }
        finally
        {
            probe.Record("finally");
        }
    }

    private static IEnumerator StopsAfterItsWait(Probe probe, Func<Routine> victim)
    {
        yield return new WaitForSeconds(0.5f);
        probe.Record("stopper resumed");
        probe.StopCoroutine(victim());
    }

    private static IEnumerator Handover(Probe probe)
    {
        try
        {
            while (true)
                yield return new WaitForSeconds(1f);
        }
        finally
        {
            probe.StartCoroutine(probe.Tick());
        }
    }
}
