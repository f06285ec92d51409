/*
 * Checks how routines are tied to the component and object that started them, by counting the
 * ticks that probes write to the event log. A test starts Tick on a probe, changes the state of
 * its owner, then steps frames to see whether the count still grows. Tick records once inside
 * StartCoroutine and once a frame after that, so a routine left running shows one tick more than
 * the frames stepped.
 */
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>What ends a component's routines, and what does not.</summary>
public class RoutineOwnershipTests
{
    [Theory]
    [InlineData("Parent", new[] { "Parent", "Child" })]
    [InlineData("Child", new[] { "Child" })]
    public void Deactivating_StopsTheRoutinesOfTheObjectAndItsChildren_ForGood(string deactivated, string[] expectStopped)
    {
        var test = new TestEngine();
        var parent = test.AddObjectWithProbe("Parent");
        var child = test.AddObjectWithProbe("Child", parent.GameObject);
        parent.StartCoroutine(parent.Tick());
        child.StartCoroutine(child.Tick());
        test.Step(2);

        var target = deactivated == "Parent" ? parent : child;
        target.GameObject.SetActive(false);
        // Three ticks for either probe at this point: one from the start and two from the frames.
        // In the child case the parent must end at 3 + 6 = 9, as it ticks on while the child is
        // inactive.
        var ticksAtDeactivation = TicksBy(test);
        test.Step(3);
        // Reactivation must not bring the ended routines back, so three more frames run before the
        // counts are compared.
        target.GameObject.SetActive(true);
        test.Step(3);

        foreach (var label in new[] { "Parent", "Child" })
        {
            var ticksAfter = TicksBy(test).GetValueOrDefault(label);
            if (expectStopped.Contains(label))
                Assert.Equal(ticksAtDeactivation[label], ticksAfter);
            else
                Assert.Equal(ticksAtDeactivation[label] + 6, ticksAfter);
        }

        test.AssertNoErrors();
    }

    [Fact]
    public void DisablingAComponent_DoesNotStopItsRoutines()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(probe.Tick());

        probe.Enabled = false;
        test.Step(3);

        Assert.Equal(4, test.Events.Count(e => e == "P.tick"));
        // The probe was disabled before its first frame, so the ticks above came without a single
        // Update.
        Assert.Empty(test.EventsOf("Update"));
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_StopsRoutinesAndDelayedCalls(bool destroyWholeObject)
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.StartCoroutine(probe.Tick());
        probe.Invoke(nameof(Probe.Ping), 0.1f);

        if (destroyWholeObject)
            test.Engine.Destroy(probe.GameObject);
        else
            test.Engine.Destroy(probe);
        // Thirty frames make half a second, well past the 0.1 second delay, so a surviving call
        // would have been logged.
        test.Step(30);

        Assert.Single(test.Events, "P.tick");
        Assert.DoesNotContain("P.Ping", test.Events);
        Assert.Equal(0, test.Engine.Scheduler.PendingCount);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Takes the text before the first dot as the object's name, so "Parent.tick" counts towards
    /// "Parent". An object that never ticked has no key.
    /// </summary>
    private static Dictionary<string, int> TicksBy(TestEngine test) =>
        test.Events.Where(e => e.EndsWith(".tick", StringComparison.Ordinal))
            .GroupBy(e => e[..e.IndexOf('.', StringComparison.Ordinal)])
            .ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void StartCoroutine_OnAnInactiveObject_WarnsAndRunsNothing()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        probe.GameObject.SetActive(false);
        test.Events.Clear();

        var routine = probe.StartCoroutine(probe.Tick());
        test.Step(5);

        Assert.True(routine.IsFinished);
        Assert.Empty(test.EventsOf("tick"));
        Assert.Single(test.Warnings);
    }
}
