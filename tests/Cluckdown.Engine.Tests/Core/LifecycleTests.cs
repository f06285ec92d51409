/*
 * Covers when components receive Awake, OnEnable, Start, the frame steps, OnDisable and OnDestroy
 * as objects are built, switched, moved and destroyed. Probes write each step into the
 * TestEngine's event list, and the tests compare that list, often clearing it first to drop the
 * wake-up events. Creation normally happens inside a build, which holds back waking until the
 * outermost build ends; Start then waits for the next frame. One test makes a step throw and
 * checks that the neighbouring components carry on.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Build_WakesEverythingItMadeWhenItEnds_InCreationOrder()
    {
        var test = new TestEngine();
        var engine = test.Engine;

        using (engine.BeginBuild())
        {
            var root = engine.CreateObject("Root");
            test.AddProbe(root, "Root");
            test.AddProbe(engine.CreateObject("Child", root.Transform), "Child");
            // Root2 joins the root after the child's probe exists, so the expected order Root,
            // Child, Root2 shows that waking follows the creation of components and is not grouped
            // by object. AddProbe opens a nested build each time, and closing it must not wake
            // anything while the outer one is open.
            test.AddProbe(root, "Root2");
            Assert.Empty(test.Events);
        }

        Assert.Equal(
            ["Root.Awake", "Root.OnEnable", "Child.Awake", "Child.OnEnable", "Root2.Awake", "Root2.OnEnable"],
            test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void Start_RunsOnceBeforeTheFirstFrameStep_EvenWhenTheObjectIsReactivated()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");

        // Two frames run, one passes while inactive and one follows reactivation, which gives
        // three Updates but a single Start.
        test.Step(2);
        probe.GameObject.SetActive(false);
        test.Step();
        probe.GameObject.SetActive(true);
        test.Step();

        // Fixed steps are filtered out because a 1/60 s frame is shorter than the 50 Hz fixed
        // step, so not every frame has one.
        Assert.Equal(
        [
            "P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.Update",
            "P.OnDisable", "P.OnEnable", "P.Update",
        ],
        test.Events.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal) && !e.EndsWith("LateUpdate", StringComparison.Ordinal)));
        test.AssertNoErrors();
    }

    /// <summary>
    /// Switching off either the object itself or its parent must hold back even Awake. Activation
    /// then runs Awake and OnEnable inside SetActive, while Start waits for the next step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectBuiltInactive_WakesAndStartsOnlyOnceActivated(bool inactiveParent)
    {
        var test = new TestEngine();
        var engine = test.Engine;
        GameObject switched;
        using (engine.BeginBuild())
        {
            var parent = engine.CreateObject("Parent");
            var holder = engine.CreateObject("P", parent.Transform);
            test.AddProbe(holder, "P");
            switched = inactiveParent ? parent : holder;
            // This must happen before the build ends, or the probe would already have woken.
            switched.SetActive(false);
        }

        test.Step(3);
        Assert.Empty(test.Events);

        switched.SetActive(true);
        Assert.Equal(["P.Awake", "P.OnEnable"], test.Events);
        test.Step();
        Assert.Equal(["P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.LateUpdate"], test.Events.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        test.AssertNoErrors();
    }

    /// <summary>
    /// Unlike an inactive object, a disabled component on an active object still gets Awake; only
    /// OnEnable, Start and the frame steps wait.
    /// </summary>
    [Fact]
    public void DisabledComponent_IsAwokenButStartsOnlyWhenEnabled()
    {
        var test = new TestEngine();
        Probe probe;
        // The outer build leaves time to clear Enabled before waking, as AddObjectWithProbe closes
        // its own build before it returns.
        using (test.Engine.BeginBuild())
        {
            probe = test.AddObjectWithProbe("P");
            probe.Enabled = false;
        }

        test.Step(3);
        Assert.Equal(["P.Awake"], test.Events);

        probe.Enabled = true;
        Assert.Equal(["P.Awake", "P.OnEnable"], test.Events);
        test.Step();
        Assert.Equal(["P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.LateUpdate"], test.Events.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        test.AssertNoErrors();
    }

    [Fact]
    public void ComponentAddedDuringAFrameStep_WakesAtOnce_AndStartsBeforeItsFirstFrameStepInTheNextFrame()
    {
        var test = new TestEngine();
        var spawner = test.AddObjectWithProbe("Spawner");
        spawner.DuringUpdate = p =>
        {
            if (p.Time.FrameCount != 1)
                return;
            // AddProbe's build ends before Record is called, so Awake and OnEnable come ahead of
            // "created".
            test.AddProbe(p.GameObject, "Added").Record("created");
        };

        test.Step();
        // The list is not filtered by step here: the new probe must not get even the LateUpdate of
        // the frame it was added in.
        Assert.Equal(["Added.Awake", "Added.OnEnable", "Added.created"], test.Events.Where(e => e.StartsWith("Added.", StringComparison.Ordinal)));
        test.Step();

        Assert.Equal(
            ["Added.Awake", "Added.OnEnable", "Added.created", "Added.Start", "Added.Update", "Added.LateUpdate"],
            test.Events.Where(e => e.StartsWith("Added.", StringComparison.Ordinal) && !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        test.AssertNoErrors();
    }

    /// <summary>
    /// StartCoroutine runs the routine to its first yield, giving one tick. The three frames spent
    /// under the inactive parent must add no more. Start is missing from the list because no frame
    /// runs while the object is active.
    /// </summary>
    [Fact]
    public void MovingUnderAnInactiveParent_DisablesTheObjectAndStopsItsRoutines()
    {
        var test = new TestEngine();
        var hidden = test.Engine.CreateObject("Hidden");
        hidden.SetActive(false);
        var moved = test.AddObjectWithProbe("Moved");
        moved.StartCoroutine(moved.Tick());

        moved.Transform.SetParent(hidden.Transform);
        test.Step(3);
        moved.Transform.SetParent(null);

        Assert.Equal(["Moved.Awake", "Moved.OnEnable", "Moved.tick", "Moved.OnDisable", "Moved.OnEnable"], test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void Deactivating_DisablesTheObjectAndItsChildren_AndReactivatingEnablesThemWithoutWakingAgain()
    {
        var test = new TestEngine();
        var parent = test.AddObjectWithProbe("Parent");
        test.AddObjectWithProbe("Child", parent.GameObject);
        test.Events.Clear();

        parent.GameObject.SetActive(false);
        Assert.Equal(["Parent.OnDisable", "Child.OnDisable"], test.Events);
        test.Step();
        // The extra frame must leave the list unchanged, since inactive objects get no frame
        // steps.
        Assert.Equal(["Parent.OnDisable", "Child.OnDisable"], test.Events);

        test.Events.Clear();
        parent.GameObject.SetActive(true);
        Assert.Equal(["Parent.OnEnable", "Child.OnEnable"], test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void Destroying_DisablesThenDestroys_AndAComponentThatNeverWokeGetsNoOnDestroy()
    {
        var test = new TestEngine();
        var awake = test.AddObjectWithProbe("Awake");
        GameObject asleep;
        // Deactivating inside the build keeps this probe from ever waking, so destroying it must
        // record nothing, not even OnDisable.
        using (test.Engine.BeginBuild())
        {
            asleep = test.AddObjectWithProbe("Asleep").GameObject;
            asleep.SetActive(false);
        }

        test.Events.Clear();
        test.Engine.Destroy(awake.GameObject);
        test.Engine.Destroy(asleep);

        Assert.Equal(["Awake.OnDisable", "Awake.OnDestroy"], test.Events);
        test.AssertNoErrors();
    }

    /// <summary>
    /// A build delays waking but not disabling: OnDisable must already be recorded while the build
    /// is still open. The only tick is the one made when the routine started.
    /// </summary>
    [Fact]
    public void DeactivatingARunningObjectDuringABuild_DisablesItAndStopsItsRoutinesAtOnce()
    {
        var test = new TestEngine();
        var running = test.AddObjectWithProbe("Running");
        running.StartCoroutine(running.Tick());

        using (test.Engine.BeginBuild())
        {
            running.GameObject.SetActive(false);
            Assert.Contains("Running.OnDisable", test.Events);
        }

        test.Step(3);
        Assert.Single(test.Events, "Running.tick");

        running.GameObject.SetActive(true);
        Assert.Equal("Running.OnEnable", test.Events[^1]);
        test.AssertNoErrors();
    }

    [Fact]
    public void DisablingARunningComponentDuringABuild_CallsOnDisableAndEnablingItAgainCallsOnEnable()
    {
        var test = new TestEngine();
        var running = test.AddObjectWithProbe("Running");
        test.Events.Clear();

        using (test.Engine.BeginBuild())
            running.Enabled = false;
        // The component is disabled during this frame, so it adds no events. Start is absent too,
        // as no frame runs while the component is enabled.
        test.Step();
        running.Enabled = true;

        Assert.Equal(["Running.OnDisable", "Running.OnEnable"], test.Events);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Faulty is created between Before and After, so the test sees whether a throw cuts off a
    /// component on either side of it.
    /// </summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void ComponentThatThrows_LogsAnError_AndTheOtherComponentsStillRun(string failingStep)
    {
        ExpectedErrors.Expect("broken " + failingStep);
        var test = new TestEngine();
        test.AddObjectWithProbe("Before");
        var faulty = test.AddObjectWithProbe("Faulty");
        test.AddObjectWithProbe("After");
        Action<Probe> fail = _ => throw new InvalidOperationException("broken " + failingStep);
        switch (failingStep)
        {
            case "Start":
                faulty.DuringStart = fail;
                break;
            case "FixedUpdate":
                faulty.DuringFixedUpdate = fail;
                break;
            case "Update":
                faulty.DuringUpdate = fail;
                break;
            default:
                faulty.DuringLateUpdate = fail;
                break;
        }

        // With frames exactly one fixed step long, each frame has one FixedUpdate, which makes the
        // count of 2 below exact.
        test.Engine.Step(2, GameTime.FixedDeltaTime);

        // Assert.All passes on an empty list, so this check is needed first.
        Assert.NotEmpty(test.Errors);
        Assert.All(test.Errors, e => Assert.Contains("Faulty", e, StringComparison.Ordinal));
        Assert.Contains(test.Errors, e => e.Contains("broken " + failingStep, StringComparison.Ordinal));
        // A probe records its step before running the callback that throws, so Faulty's counts
        // match the others. A throwing Start is not run again, and its Updates still follow.
        foreach (var label in new[] { "Before", "Faulty", "After" })
        {
            Assert.Single(test.Events, $"{label}.Start");
            Assert.Equal(2, test.Events.Count(e => e == $"{label}.Update"));
            Assert.Equal(2, test.Events.Count(e => e == $"{label}.LateUpdate"));
            Assert.Equal(2, test.Events.Count(e => e == $"{label}.FixedUpdate"));
        }
    }
}
