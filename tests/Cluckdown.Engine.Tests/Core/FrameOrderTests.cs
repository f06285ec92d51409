/*
 * Pins down the order in which a frame runs its phases, and when RunUntil stops stepping. Probes,
 * a scripted input source and the scene-loaded event all append to the one list in TestEngine, so
 * a single comparison covers the order across components and subsystems.
 */
using System.Collections;
using Cluckdown.Engine.Tests.Input;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void Frame_RunsItsPhasesInTheDocumentedOrder_OverTwoFrames()
    {
        var test = new TestEngine();
        var engine = test.Engine;
        var events = test.Events;
        engine.Input.AddSource(new ScriptedInput { Asked = () => events.Add("input") });
        engine.Scenes.SceneLoaded += name => events.Add($"loaded {name}");
        engine.Scenes.Register("Yard", _ =>
        {
            var first = test.AddObjectWithProbe("A");
            var second = test.AddObjectWithProbe("B");
            // B's routine is started before A's delayed call, so it must run first although A was created first.
            second.DuringStart = p => p.StartCoroutine(Resumes(p));
            // FrameCount is 1 during the first step, so the call is queued once. Even with a delay
            // of zero, Ping runs only in frame 2, after the Updates and before the LateUpdates.
            first.DuringUpdate = p =>
            {
                if (p.Time.FrameCount == 1)
                    p.Invoke(nameof(Probe.Ping), 0f);
            };
        });
        engine.Scenes.LoadScene("Yard");

        // One fixed step per frame at exactly 50 Hz.
        engine.Step(GameTime.FixedDeltaTime);
        events.Add("--- frame 2");
        engine.Step(GameTime.FixedDeltaTime);

        Assert.Equal(
        [
            "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "loaded Yard",
            "input",
            "A.Start", "B.Start", "B.routine began",
            "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "B.Update",
            "A.LateUpdate", "B.LateUpdate",
            "--- frame 2",
            "input",
            "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "B.Update",
            "B.routine resumed", "A.Ping",
            "A.LateUpdate", "B.LateUpdate",
        ],
        events);
        test.AssertNoErrors();

        // The part before the yield runs inside StartCoroutine, which is why "routine began"
        // directly follows B.Start. The rest waits for the next frame.
        static IEnumerator Resumes(Probe probe)
        {
            probe.Record("routine began");
            yield return null;
            probe.Record("routine resumed");
        }
    }

    /// <summary>
    /// The condition is tested before any frame runs, so the row with 0 succeeds after no frames.
    /// The frame count never equals -1, so that row uses up all 10 frames and returns false.
    /// </summary>
    [Theory]
    [InlineData(5, 10, true, 5)]
    [InlineData(0, 10, true, 0)]
    [InlineData(-1, 10, false, 10)]
    public void RunUntil_StopsAsSoonAsTheConditionHolds_AndReportsWhenItNeverDid(int holdsAtFrame, int maxFrames, bool expected, long framesRun)
    {
        var test = new TestEngine();
        var time = test.Engine.Time;

        var result = test.Engine.RunUntil(() => time.FrameCount == holdsAtFrame, maxFrames);

        Assert.Equal(expected, result);
        Assert.Equal(framesRun, time.FrameCount);
    }
}
