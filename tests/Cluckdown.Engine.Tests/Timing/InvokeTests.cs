/*
 * Checks Invoke, which calls a component's operation by name after a delay of game time, and
 * CancelInvoke, which drops such calls. Probes log what is called on them, so a test schedules a
 * call, steps frames of 1/60 second and looks for the name in the log. Together the tests fix when
 * a call comes due, which names are accepted, and what does or does not stop a waiting call.
 */
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Timing;

public class InvokeTests
{
    [Theory]
    [InlineData("Ping", 1f, 30)]
    [InlineData("Ping", 0.5f, 60)]
    public void Invoke_CallsTheNamedOperationAfterTheDelayOfGameTime(string method, float timeScale, int expectedFrames)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        test.Engine.Time.TimeScale = timeScale;

        probe.Invoke(method, 0.5f);
        // Stops one frame short of the due time. Half a second of game time is 30 frames at scale
        // 1 and 60 at scale 0.5; the next step must make the call, and the 60 after it must not
        // repeat it.
        test.Step(expectedFrames - 1);
        Assert.DoesNotContain($"P.{method}", test.Events);

        test.Step();
        Assert.Single(test.Events, $"P.{method}");
        test.Step(60);
        Assert.Single(test.Events, $"P.{method}");
        test.AssertNoErrors();
    }

    [Fact]
    public void Invoke_WithAZeroDelay_WaitsForTheNextFrame()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.DuringUpdate = p =>
        {
            // Asked for from within frame 1, so the call is due at once but must wait for frame 2.
            if (p.Time.FrameCount == 1)
                p.Invoke(nameof(Probe.Ping), 0f);
        };

        test.Step();
        Assert.DoesNotContain("P.Ping", test.Events);
        test.Step();
        Assert.Contains("P.Ping", test.Events);
        test.AssertNoErrors();
    }

    // A name may come from a script: it reaches the component's own public operations, never a private one, a lifecycle
    // step (the engine's to call) or the engine's plumbing behind them.
    [Theory]
    [InlineData("NoSuchOperation")]
    [InlineData("Record")]
    [InlineData("Answer")]
    [InlineData("Pong")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    [InlineData("Awake")]
    [InlineData("RunAwake")]
    [InlineData("RunOnDisable")]
    [InlineData("Finalize")]
    [InlineData("CancelInvoke")]
    public void Invoke_OfANameThatIsNoPublicOperationOfItsOwnWithoutArguments_LogsAnErrorAndDoesNothing(string method)
    {
        // Stated before the call that logs the error, as this error is part of the test.
        ExpectedErrors.Expect($"no operation '{method}'");
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        // Adding the probe may already have logged events; those are skipped below, so a lifecycle
        // step run through Invoke would stand out.
        var before = test.Events.Count;

        probe.Invoke(method, 0f);
        test.Step(2);

        var error = Assert.Single(test.Errors);
        Assert.Contains(method, error, StringComparison.Ordinal);
        // A refused name leaves nothing waiting in the scheduler, so the two frames log just the
        // probe's ordinary steps.
        Assert.Equal(0, test.Engine.Scheduler.PendingCount);
        Assert.All(test.Events.Skip(before), e => Assert.Matches(@"^P\.(Start|FixedUpdate|Update|LateUpdate)$", e));
    }

    [Fact]
    public void Invoke_IsNotStoppedByDeactivatingTheObject()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");

        probe.Invoke(nameof(Probe.Ping), 0.25f);
        probe.GameObject.SetActive(false);
        // 15 frames are exactly the 0.25 seconds, so the call comes due while the object is
        // inactive.
        test.Step(15);

        Assert.Contains("P.Ping", test.Events);
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData("CancelInvoke")]
    [InlineData("DestroyObject")]
    [InlineData("DestroyComponent")]
    public void Invoke_IsStoppedByCancelInvokeAndByDestroy(string how)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.Invoke(nameof(Probe.Ping), 0.25f);
        // Five frames are about 0.08 of the 0.25 seconds, so the call is still waiting when it is
        // stopped. The 30 frames further down go well past its due time.
        test.Step(5);

        switch (how)
        {
            case "CancelInvoke":
                probe.CancelInvoke();
                break;
            case "DestroyObject":
                test.Engine.Destroy(probe.GameObject);
                break;
            default:
                test.Engine.Destroy(probe);
                break;
        }

        test.Step(30);

        Assert.DoesNotContain("P.Ping", test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void CancelInvoke_LeavesOtherComponentsCallsAndRoutinesAlone()
    {
        var test = new TestEngine();
        var cancelled = test.AddObjectWithProbe("P");
        var other = test.AddObjectWithProbe("Q");
        cancelled.Invoke(nameof(Probe.Ping), 0.1f);
        other.Invoke(nameof(Probe.Ping), 0.1f);
        cancelled.StartCoroutine(cancelled.Tick());

        cancelled.CancelInvoke();
        test.Step(10);

        Assert.DoesNotContain("P.Ping", test.Events);
        Assert.Contains("Q.Ping", test.Events);
        // More ticks than the ten frames stepped: cancelling P's calls left P's own routine
        // running to the end.
        Assert.Equal(11, test.Events.Count(e => e == "P.tick"));
        test.AssertNoErrors();
    }

    [Fact]
    public void Invoke_FindsAPublicOperationDeclaredInABaseClassOfItsOwn()
    {
        var test = new TestEngine();
        var gameObject = test.Engine.CreateObject("D");
        // DerivedProbe declares nothing itself, so Ping can be found just by looking through its
        // base class. Added directly, it needs its label and event list set by hand.
        var derived = gameObject.AddComponent<DerivedProbe>();
        derived.Label = "D";
        derived.Events = test.Events;

        // Called between frames, a zero delay is met by the very next step.
        derived.Invoke(nameof(Probe.Ping), 0f);
        test.Step();

        Assert.Contains("D.Ping", test.Events);
        test.AssertNoErrors();
    }
}
