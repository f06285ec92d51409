using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

public class FixedStepTests
{
    [Theory]
    [InlineData(60, 1f, 1f, 50)]
    [InlineData(30, 1f, 1f, 50)]
    [InlineData(144, 1f, 1f, 50)]
    [InlineData(60, 0.5f, 1f, 25)]
    [InlineData(60, 2f, 1f, 100)]
    [InlineData(60, 0f, 2f, 0)]
    public void FixedSteps_RunAtFiftyHertzOfGameTime(int framesPerSecond, float timeScale, float realSeconds, int expectedSteps)
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        // Let the probe start, so every counted frame can run fixed steps.
        test.Step();
        test.Events.Clear();
        test.Engine.Time.TimeScale = timeScale;

        test.Engine.Step((int)MathF.Round(realSeconds * framesPerSecond), 1f / framesPerSecond);

        Assert.Equal(expectedSteps, test.EventsOf("FixedUpdate").Count);
        test.AssertNoErrors();
    }

    [Fact]
    public void FixedSteps_RunBeforeTheFrameStepOfTheSameFrame()
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        test.Step();
        test.Events.Clear();

        test.Engine.Step(2 * GameTime.FixedDeltaTime);

        Assert.Equal(["P.FixedUpdate", "P.FixedUpdate", "P.Update", "P.LateUpdate"], test.Events);
    }

    [Fact]
    public void AfterAStall_TheBacklogOfFixedStepsIsDropped()
    {
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        test.Step();

        test.Events.Clear();
        test.Engine.Step(5f);
        var stepsInStall = test.EventsOf("FixedUpdate").Count;
        test.Events.Clear();
        test.Step();
        var stepsAfter = test.EventsOf("FixedUpdate").Count;

        Assert.InRange(stepsInStall, 1, (int)(GameTime.MaximumDeltaTime / GameTime.FixedDeltaTime));
        Assert.InRange(stepsAfter, 0, 1);
        test.AssertNoErrors();
    }
}
