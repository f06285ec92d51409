/*
 * Plays each script of changes into a fresh tree and checks three things against
 * ActiveFromScratch: the stored active flag, who is stepped in the next frame, and each probe's
 * last enable or disable call. Build makes the tree and Apply runs the script; both work on a
 * dictionary from name to object, which also keeps the destroyed ones. The remaining tests use no
 * script and pin down the order in which late or repeated activations are started and stepped.
 */
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// Objects keep whether they are active in the hierarchy, and the frame's passes keep lists of whom to visit. After any
/// run of activations, moves, destructions and frames, both must agree with a walk worked out from scratch.
/// </summary>
public class ActivationTests
{
    // Farm > Yard > (Hen, Chick), Farm > Barn > Cow, and Field on its own; each object has a probe of its name.
    private static readonly (string Name, string? Parent)[] Tree =
        [("Farm", null), ("Yard", "Farm"), ("Hen", "Yard"), ("Chick", "Yard"), ("Barn", "Farm"), ("Cow", "Barn"), ("Field", null)];

    /// <summary>Changes separated by ";": "X off", "X on", "X under Y", "X to root", "destroy X", "new X under Y", "frame".</summary>
    public static TheoryData<string> Changes =>
    [
        "Yard off",
        "Farm off; Yard off; Farm on",
        "Farm off; frame; Farm on",
        "Yard off; frame; Yard on; Yard off; Yard on",
        "Hen off; Yard off; Yard on",
        "Hen under Barn",
        "Barn off; Hen under Barn",
        "Barn off; frame; Hen under Barn; Barn on",
        "Yard off; Chick under Field",
        "Yard off; Chick to root",
        "Barn under Hen; Yard off",
        "Farm off; Barn under Field",
        "destroy Yard",
        "Farm off; destroy Yard; Farm on",
        "Farm off; new Calf under Cow",
        "Farm off; new Calf under Cow; frame; Farm on",
        "new Calf under Cow; Barn off; frame; Barn on; Cow off",
        "Field off; Farm under Field; frame; Field on; Yard off; frame; destroy Hen; Yard on",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAnyChanges_EveryObjectIsActiveInTheHierarchyExactlyAsAWalkFromScratchSays(string changes)
    {
        var test = new TestEngine();
        var objects = Build(test);

        Apply(test, objects, changes);

        // Destroyed objects are still in the dictionary and are checked too: they must report
        // themselves inactive.
        foreach (var (name, gameObject) in objects)
            Assert.True(ActiveFromScratch(gameObject) == gameObject.ActiveInHierarchy, $"{name} after \"{changes}\"");
        test.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAnyChanges_TheNextFrameStepsExactlyTheActiveObjects_InCreationOrder_EachOnce(string changes)
    {
        var test = new TestEngine();
        var objects = Build(test);
        // A frame before the changes means the passes have already run over the full tree, so the
        // script has to alter what they visit rather than be there from the start.
        test.Step();

        Apply(test, objects, changes);
        // The first frame and any "frame" in the script have logged updates of their own; only the
        // next step may count.
        test.Events.Clear();
        test.Step();

        // Sorting by Id gives creation order, which moving an object does not change. After "Hen
        // under Barn", Hen still steps before its new parent, because it was created earlier. The
        // list comparison also catches an object stepped twice.
        string[] expected = [.. objects.Values.Where(ActiveFromScratch).OrderBy(o => o.Id).Select(o => $"{o.Name}.Update")];
        Assert.Equal(expected, test.EventsOf("Update"));
        test.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAnyChanges_EachLiveProbesLastEnableOrDisableMatchesWhetherItIsActive(string changes)
    {
        var test = new TestEngine();
        var objects = Build(test);

        Apply(test, objects, changes);

        foreach (var (name, gameObject) in objects)
        {
            if (gameObject.IsDestroyed)
                continue;
            // Null when the probe has had neither call, as may be so for Calf, created under Cow
            // while Farm is off. That counts as not enabled, which is right as long as the object
            // is inactive.
            var last = test.Events.LastOrDefault(e => e == $"{name}.OnEnable" || e == $"{name}.OnDisable");
            Assert.True(
                (last == $"{name}.OnEnable") == ActiveFromScratch(gameObject),
                $"{name} after \"{changes}\": its last call was {last ?? "none"}");
        }

        test.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectsActivatedDuringTheFrameStep_AreSteppedThisFrameWhenTheyComeAfterTheActivator(bool hiddenSinceAnEarlierFrame)
    {
        var test = new TestEngine();
        var early = test.AddObjectWithProbe("Early");
        var switcher = test.AddObjectWithProbe("Switcher");
        var late = test.AddObjectWithProbe("Late");
        test.Step();
        early.GameObject.SetActive(false);
        late.GameObject.SetActive(false);
        // With the extra frame, a whole pass has gone by without the two objects; without it, they
        // are hidden and shown again between one frame's pass and the next. Both must give the
        // same order.
        if (hiddenSinceAnEarlierFrame)
            test.Step();
        // The pass is at Switcher when this runs. Early's turn has gone by, so it waits for the
        // next frame, while Late is still ahead and gets its turn in this one.
        switcher.DuringUpdate = _ =>
        {
            early.GameObject.SetActive(true);
            late.GameObject.SetActive(true);
        };
        test.Events.Clear();

        test.Step();
        switcher.DuringUpdate = null;
        test.Step();

        // The first two entries are the frame with the switch, where Early missed its turn; the
        // last three are the next frame, back in full creation order.
        Assert.Equal(["Switcher.Update", "Late.Update", "Early.Update", "Switcher.Update", "Late.Update"], test.EventsOf("Update"));
        test.AssertNoErrors();
    }

    [Fact]
    public void ComponentsEnabledAfterNewerOnes_StillStartAndStepInCreationOrder()
    {
        var test = new TestEngine();
        Probe first, second;
        // Inside the build, First is disabled and Second deactivated before either has been
        // enabled, so both come to life only after Third exists.
        using (test.Engine.BeginBuild())
        {
            first = test.AddObjectWithProbe("First");
            second = test.AddObjectWithProbe("Second");
            first.Enabled = false;
            second.GameObject.SetActive(false);
        }

        var third = test.AddObjectWithProbe("Third");
        // The probes are enabled in the reverse of their creation order, Third, Second, First, so
        // passes that merely appended would run backwards.
        second.GameObject.SetActive(true);
        first.Enabled = true;
        test.Step();

        Assert.Equal(["First.Start", "Second.Start", "Third.Start"], test.EventsOf("Start"));
        Assert.Equal(["First.Update", "Second.Update", "Third.Update"], test.EventsOf("Update"));
        Assert.Equal(["First.LateUpdate", "Second.LateUpdate", "Third.LateUpdate"], test.EventsOf("LateUpdate"));
        Assert.True(third.IsActiveAndEnabled);
        test.AssertNoErrors();
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstStartPass_StartsOnlyOnceEnabled_AndOnlyOnce()
    {
        var test = new TestEngine();
        var probe = test.AddObjectWithProbe("P");
        // The probe was enabled on creation but no frame has run, so its Start is still due. The
        // two frames that follow must not deliver it.
        probe.Enabled = false;
        test.Step(2);
        // On, off and on again before the next frame could put the probe down for Start twice; it
        // must still run once.
        probe.Enabled = true;
        probe.Enabled = false;
        probe.Enabled = true;
        test.Step(2);

        Assert.Equal(["P.Start"], test.EventsOf("Start"));
        // Both updates come from the last two frames; the two frames spent disabled give none.
        Assert.Equal(["P.Update", "P.Update"], test.EventsOf("Update"));
        test.AssertNoErrors();
    }

    /// <summary>
    /// Relies on Tree naming each parent before its children, since objects[parent] throws for a
    /// name not yet added.
    /// </summary>
    private static Dictionary<string, GameObject> Build(TestEngine test)
    {
        var objects = new Dictionary<string, GameObject>();
        foreach (var (name, parent) in Tree)
            objects[name] = test.AddObjectWithProbe(name, parent is null ? null : objects[parent]).GameObject;
        return objects;
    }

    private static void Apply(TestEngine test, Dictionary<string, GameObject> objects, string changes)
    {
        // Splits on ";" and trims each change, so the space after a semicolon does no harm. Inside
        // a change the words must be one space apart, because a second space makes an empty word
        // that matches no case.
        foreach (var change in changes.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = change.Split(' ');
            switch (words)
            {
                case ["frame"]:
                    test.Step();
                    break;
                case [var name, "off"]:
                    objects[name].SetActive(false);
                    break;
                case [var name, "on"]:
                    objects[name].SetActive(true);
                    break;
                case [var name, "under", var parent]:
                    objects[name].Transform.SetParent(objects[parent].Transform);
                    break;
                case [var name, "to", "root"]:
                    objects[name].Transform.SetParent(null);
                    break;
                // The entry is kept after the destruction, so the checks can still ask what the
                // object reports.
                case ["destroy", var name]:
                    test.Engine.Destroy(objects[name]);
                    break;
                case ["new", var name, "under", var parent]:
                    objects[name] = test.AddObjectWithProbe(name, objects[parent]).GameObject;
                    break;
                // A misspelt change fails the test instead of being skipped, which would leave the
                // script testing less than it says.
                default:
                    throw new ArgumentException($"Unknown change '{change}'.", nameof(changes));
            }
        }
    }

    /// <summary>
    /// Works only from ActiveSelf and the parent links, not from the stored ActiveInHierarchy, so
    /// it cannot repeat a mistake in that value. With Farm off, Cow and Barn pass their own checks
    /// but the walk up reaches Farm and returns false. A destroyed object is settled first, before
    /// its transform is read.
    /// </summary>
    private static bool ActiveFromScratch(GameObject gameObject) =>
        !gameObject.IsDestroyed && gameObject.ActiveSelf && (gameObject.Transform.Parent is not { } parent || ActiveFromScratch(parent.GameObject));
}
