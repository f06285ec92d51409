/*
 * Steps an engine through scene changes to pin down which objects outlive a load. The tests
 * register scenes with empty builders, add probes that log their callbacks to test.Events, mark an
 * object with KeepAcrossLoads, then request a load and step a frame, since the switch happens in
 * the step and not in the call. The outcome is read from the objects' state and the event log.
 */
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Scenes;

public class KeepAcrossLoadsTests
{
    [Fact]
    public void KeptRootObject_AndItsChildren_SurviveALoad_WhileOthersAreDestroyed()
    {
        var test = new TestEngine();
        test.Engine.Scenes.Register("Yard", _ => { });
        var kept = test.AddObjectWithProbe("Music");
        var keptChild = test.AddObjectWithProbe("Speaker", kept.GameObject);
        var dropped = test.AddObjectWithProbe("Fence");
        test.Engine.KeepAcrossLoads(kept.GameObject);

        test.Engine.Scenes.LoadScene("Yard");
        test.Step();

        Assert.Contains(kept.GameObject, test.Engine.Objects);
        Assert.Contains(keptChild.GameObject, test.Engine.Objects);
        Assert.True(kept.GameObject.ActiveInHierarchy && keptChild.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(dropped.GameObject, test.Engine.Objects);
        Assert.Contains("Fence.OnDestroy", test.Events);
        Assert.DoesNotContain(test.Events, e => e is "Music.OnDestroy" or "Speaker.OnDestroy");
        // No frame ran before the load, so this update comes from the frame that switched scenes:
        // a kept object goes on working.
        Assert.Contains("Music.Update", test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void KeepingAChildObject_WarnsAndDoesNotKeepIt()
    {
        var test = new TestEngine();
        test.Engine.Scenes.Register("Yard", _ => { });
        var parent = test.AddObjectWithProbe("Coop");
        var child = test.AddObjectWithProbe("Perch", parent.GameObject);

        // Perch has a parent, so the call leaves a warning and no mark, and the load then destroys
        // it.
        test.Engine.KeepAcrossLoads(child.GameObject);
        test.Engine.Scenes.LoadScene("Yard");
        test.Step();

        Assert.Contains("Perch", Assert.Single(test.Warnings), StringComparison.Ordinal);
        Assert.False(child.GameObject.KeptAcrossLoads);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.Contains("Perch.OnDestroy", test.Events);
        test.AssertNoErrors();
    }

    [Fact]
    public void KeptObject_SurvivesEveryLaterLoad()
    {
        var test = new TestEngine();
        test.Engine.Scenes.Register("Yard", _ => { });
        test.Engine.Scenes.Register("Barn", _ => { });
        var kept = test.AddObjectWithProbe("Score");
        test.Engine.KeepAcrossLoads(kept.GameObject);

        // One step per load gives three updates, while the single Start shows that the object was
        // not started again.
        foreach (var scene in new[] { "Yard", "Barn", "Yard" })
        {
            test.Engine.Scenes.LoadScene(scene);
            test.Step();
        }

        Assert.False(kept.GameObject.IsDestroyed);
        Assert.Single(test.Events, "Score.Start");
        Assert.Equal(3, test.Events.Count(e => e == "Score.Update"));
        test.AssertNoErrors();
    }
}
