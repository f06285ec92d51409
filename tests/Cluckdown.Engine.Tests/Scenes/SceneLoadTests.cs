/*
 * Checks how a scene change plays out over frames. WithYardAndBarn builds an engine with two
 * scenes, each adding one probe, and a list that SceneLoaded fills with names; most tests request
 * a load, step, and compare the active name, the objects, the events and that list. LoadScene
 * takes effect in the next step, LoadSceneAsync after SceneManager.BackgroundLoadFrames steps,
 * reporting through a SceneLoad, and a later request replaces a pending one.
 */
using System.Collections;
using Cluckdown.Engine.Scenes;
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void LoadScene_SwitchesAtTheStartOfTheNextFrame_AndRaisesSceneLoadedOnce()
    {
        var (test, loaded) = WithYardAndBarn();
        var scenes = test.Engine.Scenes;

        scenes.LoadScene("Barn");
        Assert.Equal(string.Empty, scenes.ActiveSceneName);
        Assert.True(scenes.IsLoadPending);
        // The builder has not run yet: the request is just recorded, and building waits for the
        // step.
        Assert.Null(test.Engine.Find("Barn object"));

        test.Step();
        Assert.Equal("Barn", scenes.ActiveSceneName);
        Assert.False(scenes.IsLoadPending);
        // The scene's objects were built before the frame's start and frame steps.
        Assert.Equal(["Barn object.Awake", "Barn object.OnEnable", "Barn object.Start"], test.Events.Take(3));

        // Five more frames would expose a second SceneLoaded.
        test.Step(5);
        Assert.Equal(["Barn"], loaded);
        test.AssertNoErrors();
    }

    [Fact]
    public void LoadScene_DestroysTheObjectsOfTheSceneBefore()
    {
        var (test, _) = WithYardAndBarn();
        test.Engine.Scenes.LoadScene("Yard");
        test.Step();
        var yardObject = test.Engine.Find("Yard object")!;

        test.Engine.Scenes.LoadScene("Barn");
        test.Step();

        Assert.Contains("Yard object.OnDestroy", test.Events);
        Assert.True(yardObject.IsDestroyed);
        Assert.DoesNotContain(yardObject, test.Engine.Objects);
        Assert.Single(test.Engine.Objects, o => o.Name == "Barn object");
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingAnUnknownScene_LogsAnErrorAndChangesNothing(bool inBackground)
    {
        ExpectedErrors.Expect("Scene 'Moon' cannot be loaded");
        var (test, loaded) = WithYardAndBarn();
        test.Engine.Scenes.LoadScene("Yard");
        test.Step();
        test.Events.Clear();

        if (inBackground)
            Assert.Null(test.Engine.Scenes.LoadSceneAsync("Moon"));
        else
            test.Engine.Scenes.LoadScene("Moon");
        // One frame more than a background load takes, so a load wrongly started for Moon would
        // have shown up by now.
        test.Step(SceneManager.BackgroundLoadFrames + 1);

        var error = Assert.Single(test.Errors);
        Assert.Contains("Moon", error, StringComparison.Ordinal);
        Assert.Equal("Yard", test.Engine.Scenes.ActiveSceneName);
        Assert.False(test.Engine.Scenes.IsLoadPending);
        Assert.NotNull(test.Engine.Find("Yard object"));
        Assert.DoesNotContain("Yard object.OnDestroy", test.Events);
        Assert.Equal(["Yard"], loaded);
    }

    [Fact]
    public void LoadSceneAsync_SwitchesAfterTheBackgroundFrames_WithProgressRising()
    {
        var (test, loaded) = WithYardAndBarn();
        var scenes = test.Engine.Scenes;

        var load = scenes.LoadSceneAsync("Barn")!;
        var progress = new List<float> { load.Progress };
        // Steps BackgroundLoadFrames - 1 times, so the load is still one frame short when the loop
        // ends and the next step must finish it. With 3 frames, for instance, progress would hold
        // 4 readings: the start, two from the loop and the final one.
        for (var frame = 1; frame < SceneManager.BackgroundLoadFrames; frame++)
        {
            test.Step();
            Assert.False(load.IsDone);
            Assert.Equal(string.Empty, scenes.ActiveSceneName);
            progress.Add(load.Progress);
        }

        test.Step();
        progress.Add(load.Progress);

        Assert.True(load.IsDone);
        Assert.False(load.Superseded);
        Assert.Equal("Barn", scenes.ActiveSceneName);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        // Equal to its sorted self means that progress never falls; the distinct count then rules
        // out equal readings, so it rises in every frame.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(progress.Count, progress.Distinct().Count());
        test.Step(5);
        Assert.Equal(["Barn"], loaded);
        test.AssertNoErrors();
    }

    [Fact]
    public void LoadScene_DuringABackgroundLoad_WinsAndTheBackgroundLoadIsDropped()
    {
        var (test, loaded) = WithYardAndBarn();

        test.Engine.Scenes.LoadSceneAsync("Barn");
        test.Engine.Scenes.LoadScene("Yard");
        // Long enough for the Barn load to have finished, had it still been running.
        test.Step(SceneManager.BackgroundLoadFrames + 2);

        Assert.Equal("Yard", test.Engine.Scenes.ActiveSceneName);
        Assert.Equal(["Yard"], loaded);
        test.AssertNoErrors();
    }

    [Theory]
    [InlineData("LoadScene")]
    [InlineData("LoadSceneAsync")]
    public void ABackgroundLoadReplacedByALaterLoad_EndsAsSuperseded_SoWhatWaitsOnItGoesOn(string replacedBy)
    {
        var (test, loaded) = WithYardAndBarn();
        var screen = test.AddObjectWithProbe("Loading screen");
        // The screen has to outlive the switch to Yard; otherwise its routine would end with it
        // and never record that it went on.
        test.Engine.KeepAcrossLoads(screen.GameObject);
        var load = test.Engine.Scenes.LoadSceneAsync("Barn")!;
        screen.StartCoroutine(WaitFor(screen, load));
        test.Step();

        if (replacedBy == "LoadScene")
            test.Engine.Scenes.LoadScene("Yard");
        else
            test.Engine.Scenes.LoadSceneAsync("Yard");
        test.Step(SceneManager.BackgroundLoadFrames + 1);

        // IsDone and full progress mean here that the wait is over, not that Barn was loaded;
        // Superseded tells the two apart.
        Assert.True(load.IsDone);
        Assert.True(load.Superseded);
        Assert.Equal(1f, load.Progress);
        Assert.Contains("Loading screen.went on", test.Events);
        Assert.Equal(["Yard"], loaded);
        Assert.Equal("Yard", test.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void SceneBuilderThatThrows_LogsAnErrorAndTheGameGoesOn()
    {
        ExpectedErrors.Expect("no barn door");
        var test = new TestEngine();
        test.Engine.Scenes.Register("Broken", _ => throw new InvalidOperationException("no barn door"));
        var kept = test.AddObjectWithProbe("Console");
        test.Engine.KeepAcrossLoads(kept.GameObject);

        test.Engine.Scenes.LoadScene("Broken");
        // The builder throws in the first step; two updates show that this frame still finishes
        // and the next one runs.
        test.Step(2);

        Assert.Contains("no barn door", Assert.Single(test.Errors), StringComparison.Ordinal);
        Assert.Equal(2, test.Events.Count(e => e == "Console.Update"));
    }

    /// <summary>
    /// Polls once a frame and relies on a superseded load also reporting IsDone, or it would never
    /// end.
    /// </summary>
    private static IEnumerator WaitFor(Probe probe, SceneLoad load)
    {
        while (!load.IsDone)
            yield return null;
        probe.Record("went on");
    }

    private static (TestEngine Test, List<string> Loaded) WithYardAndBarn()
    {
        var test = new TestEngine();
        var loaded = new List<string>();
        test.Engine.Scenes.SceneLoaded += loaded.Add;
        // Builders run when their scene is loaded, not here, so the probe's events date from the
        // switch.
        test.Engine.Scenes.Register("Yard", _ => test.AddObjectWithProbe("Yard object"));
        test.Engine.Scenes.Register("Barn", _ => test.AddObjectWithProbe("Barn object"));
        return (test, loaded);
    }
}
