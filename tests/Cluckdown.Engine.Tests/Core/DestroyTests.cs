/*
 * Checks the two stages of destruction: callbacks stop and the teardown calls come at once, while
 * the object stays in the engine's list until the end of a frame. Probes write each callback to
 * the event log as "name.callback", and the tests compare that log with the object list before and
 * after a step. Destroying a single component, and destroying the same thing again, are covered as
 * well.
 */
namespace Cluckdown.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void DestroyedObjectAndChildren_StopAtOnce_AndLeaveTheObjectListAtTheEndOfTheFrame()
    {
        var test = new TestEngine();
        // Created first, so its frame step runs before the others'.
        var killer = test.AddObjectWithProbe("Killer");
        var parent = test.AddObjectWithProbe("Parent");
        var child = test.AddObjectWithProbe("Child", parent.GameObject);
        // Lets all three start and step once, so that the cleared log then holds only the frame
        // with the destruction.
        test.Step();
        test.Events.Clear();
        var listedDuringFrame = false;
        killer.DuringUpdate = p => p.Destroy(parent.GameObject);
        // LateUpdate comes after the destruction but within the same frame, so both objects must
        // still be listed here.
        killer.DuringLateUpdate = p =>
            listedDuringFrame = p.Engine.Objects.Contains(parent.GameObject) && p.Engine.Objects.Contains(child.GameObject);

        test.Step();

        // Keeps what was logged after Killer's update. Only the teardown calls and then Killer's
        // LateUpdate may follow; an Update or LateUpdate from Parent or Child would mean that they
        // ran on after being destroyed.
        var afterKill = test.Events.SkipWhile(e => e != "Killer.Update").Skip(1).ToList();
        Assert.Equal("Killer.LateUpdate", afterKill[^1]);
        // Sorted by name, so the test does not fix the order of the teardown calls among
        // themselves.
        Assert.Equal(
            ["Child.OnDestroy", "Child.OnDisable", "Parent.OnDestroy", "Parent.OnDisable"],
            afterKill[..^1].Order(StringComparer.Ordinal));
        Assert.True(listedDuringFrame);
        Assert.DoesNotContain(parent.GameObject, test.Engine.Objects);
        Assert.DoesNotContain(child.GameObject, test.Engine.Objects);
        Assert.True(parent.GameObject.IsDestroyed && child.GameObject.IsDestroyed);
        Assert.False(child.GameObject.ActiveInHierarchy);
        test.AssertNoErrors();
    }

    [Fact]
    public void DestroyingBetweenFrames_RemovesTheObjectAtTheEndOfTheNextFrame()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");

        test.Engine.Destroy(probe.GameObject);
        Assert.Contains(probe.GameObject, test.Engine.Objects);
        test.Step();

        Assert.DoesNotContain(probe.GameObject, test.Engine.Objects);
        // The object was destroyed before its first frame, so the Start still due must be dropped
        // as well.
        Assert.DoesNotContain(test.Events, e => e is "P.Start" or "P.Update");
        Assert.Null(test.Engine.FindObjectOfType<Probe>(includeInactive: true));
        test.AssertNoErrors();
    }

    [Fact]
    public void DestroyingTwice_IsHarmless()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");

        test.Engine.Destroy(probe.GameObject);
        test.Engine.Destroy(probe.GameObject);
        // Destroys the component of an object that is already destroyed; it must not be torn down
        // a second time.
        test.Engine.Destroy(probe);
        test.Step();
        // By now the object has left the list, so this call comes after removal rather than before
        // it.
        test.Engine.Destroy(probe.GameObject);
        test.Step();

        Assert.Single(test.Events, "P.OnDestroy");
        Assert.Single(test.Events, "P.OnDisable");
        test.AssertNoErrors();
    }

    [Fact]
    public void DestroyingOneComponent_LeavesTheObjectAndItsOtherComponentsRunning()
    {
        var test = new TestEngine();
        var kept = test.AddObjectWithProbe("Kept");
        var removed = test.AddProbe(kept.GameObject, "Removed");
        test.Step();

        test.Engine.Destroy(removed);
        test.Step();

        Assert.Same(kept, kept.GameObject.GetComponent<Probe>());
        Assert.DoesNotContain(removed, kept.GameObject.Components);
        // Kept steps in both frames, Removed only in the one before its destruction.
        Assert.Equal(2, test.Events.Count(e => e == "Kept.Update"));
        Assert.Single(test.Events, "Removed.Update");
        test.AssertNoErrors();
    }
}
