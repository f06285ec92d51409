/*
 * Brings routines to their end in different ways and checks what their bodies do on the way out.
 * The two theories run over Endings: start a body, step once, let RoutineEnd.Apply end it, and
 * step further so that an ending such as a scene load takes effect. The other tests cover a body
 * that deactivates its own object, one that starts a routine while being stopped, and one whose
 * finally throws.
 */
using System.Collections;
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>However a routine ends, its body is disposed once, so its finally and using blocks run.</summary>
public class RoutineEndingTests
{
    /// <summary>
    /// The names are shared with RoutineEnd.Apply, which ignores one it does not know, so a
    /// misspelt name would leave the routine running.
    /// </summary>
    public static TheoryData<string> Endings => ["StopCoroutine", "StopAllCoroutines", "deactivated", "component destroyed", "object destroyed", "scene loaded", "completes", "throws"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void AnEndedRoutine_RunsItsFinallyAndUsingBlocksOnce(string ending)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        if (ending == "throws")
            ExpectedErrors.Expect("hen escaped");
        var routine = probe.StartCoroutine(Guarded(probe, ending));
        test.Step();

        RoutineEnd.Apply(test, probe, routine, ending);
        test.Step(5);

        Assert.True(routine.IsFinished);
        Assert.Single(test.Events, "P.using disposed");
        Assert.Single(test.Events, "P.finally");
        Assert.True(
            test.Events.IndexOf("P.using disposed") < test.Events.IndexOf("P.finally"),
            "The using block, being inner, ends before the finally.");
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void AnEndedRoutine_DisposesAHandWrittenBodyExactlyOnce(string ending)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        if (ending == "throws")
            ExpectedErrors.Expect("ran out of corn");
        // For the endings from within, the body yields twice and ends or throws on its third
        // MoveNext, inside the frames stepped here. Otherwise 1000 far exceeds those frames, so
        // just the outside ending can stop it.
        var body = new CountedBody(ending is "completes" or "throws" ? 2 : 1000, ending == "throws");
        var routine = probe.StartCoroutine(body);
        test.Step();

        RoutineEnd.Apply(test, probe, routine, ending);
        test.Step(5);
        // The routine is over by now; another stop must not dispose the body again.
        probe.StopAllCoroutines();

        Assert.Equal(1, body.Disposals);
    }

    [Fact]
    public void ARoutineThatDeactivatesItsOwnObject_RunsOnToItsNextWaitBeforeItsFinally()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        test.Events.Clear();

        probe.StartCoroutine(SelfStopping(probe));
        test.Step(3);

        // "P.after" precedes "P.finally" because the stop waits for the routine's next yield, and
        // "P.resumed" is missing because the routine ends there.
        Assert.Equal(["P.before", "P.OnDisable", "P.after", "P.finally"], test.Events);
    }

    [Fact]
    public void ARoutineStartingAnotherInItsFinally_WhileItsObjectIsDestroyed_StartsItSafely()
    {
        var test = new TestEngine();
        var doomed = test.AddObjectWithProbe("Doomed");
        var heir = test.AddObjectWithProbe("Heir");
        doomed.StartCoroutine(Handover(heir));
        // A second routine on the same object, which must still be stopped although Handover's
        // finally starts one on Heir meanwhile.
        doomed.StartCoroutine(doomed.Tick());
        test.Events.Clear();

        test.Engine.Destroy(doomed.GameObject);
        test.Step(2);

        // One tick at the start and one in each of the two frames.
        Assert.Equal(3, test.Events.Count(e => e == "Heir.tick"));
        Assert.DoesNotContain("Doomed.tick", test.Events);
    }

    [Fact]
    public void AFinallyThatThrows_IsLogged_AndTheStopGoesOn()
    {
        ExpectedErrors.Expect("the gate jammed");
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        var jammed = probe.StartCoroutine(ThrowsWhenStopped());
        var other = probe.StartCoroutine(probe.Tick());

        probe.StopAllCoroutines();
        test.Step();

        // The exception from one body must not keep the other from being stopped.
        Assert.True(jammed.IsFinished && other.IsFinished);
        Assert.Contains("the gate jammed", Assert.Single(test.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Waits once inside both blocks, then throws, completes or loops for ever. The wait matters:
    /// disposing an iterator runs the finally blocks around the yield it is paused at, and none if
    /// it has not started.
    /// </summary>
    private static IEnumerator Guarded(Probe probe, string ending)
    {
        try
        {
            using (new Recorded(probe, "using disposed"))
            {
                yield return null;
                if (ending == "throws")
                    throw new InvalidOperationException("hen escaped");
                if (ending != "completes")
                {
                    while (true)
                        yield return null;
                }
            }
        }
        finally
        {
            probe.Record("finally");
        }
    }

    private static IEnumerator SelfStopping(Probe probe)
    {
        try
        {
            probe.Record("before");
            probe.GameObject.SetActive(false);
            probe.Record("after");
            yield return null;
            probe.Record("resumed");
        }
        finally
        {
            probe.Record("finally");
        }
    }

    /// <summary>
    /// The loop has no exit, so the finally is reached just when the routine is stopped from
    /// outside.
    /// </summary>
    private static IEnumerator Handover(Probe heir)
    {
        try
        {
            while (true)
                yield return null;
        }
        finally
        {
            heir.StartCoroutine(heir.Tick());
        }
    }

    private static IEnumerator ThrowsWhenStopped()
    {
        try
        {
            while (true)
                yield return null;
        }
        finally
        {
            throw new InvalidOperationException("the gate jammed");
        }
    }

    private sealed class Recorded(Probe probe, string what) : IDisposable
    {
        public void Dispose() => probe.Record(what);
    }
}
