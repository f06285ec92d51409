/*
 * Covers the `until` command, which runs frames until the value at a path compares as asked or a
 * limit in seconds runs out. The tests mostly watch the engine's frame counter, which starts at 0
 * and so shows exactly how long the wait lasted. A mistake in the line's form is found before the
 * script starts, while a value of the wrong kind is found only when it is read.
 */
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class UntilCommandTests : ScriptTest
{
    [Theory]
    [InlineData("= 7", 7)]
    [InlineData("!= 0", 1)]
    [InlineData(">= 12", 12)]
    [InlineData("> 12", 13)]
    [InlineData("<= 0", 0)]
    [InlineData("< 1", 0)]
    [InlineData(">= 12.5", 13)]
    public void Until_RunsFramesUntilTheValueComparesAsAsked_AndNoLonger(string comparison, int frames)
    {
        var runner = Harness.Run($"until GameEngine.Time.FrameCount {comparison} 60\nset-pref after 1");

        ScriptHarness.AssertPassed(runner);
        // The condition is tested before a frame is run, so `<= 0` costs none. `> 12` and `>=
        // 12.5` both end at 13, the first whole count that satisfies them.
        Assert.Equal(frames, Harness.Engine.Time.FrameCount);
        Assert.Equal(1, Harness.Engine.Prefs.GetInt("after"));
        Assert.Empty(runner.Output);
    }

    [Fact]
    public void Until_ComparesTextsAsExpectDoes()
    {
        var runner = Harness.Run("scene Tree\nuntil GameEngine.Scenes.ActiveSceneName = Tree 1");

        ScriptHarness.AssertPassed(runner);
        // The single frame covers both lines: the scene's name matches after it, and `until` adds
        // no further one.
        Assert.Equal(1, Harness.Engine.Time.FrameCount);
    }

    [Fact]
    public void AConditionThatNeverHolds_RunsToItsLimit_SaysSo_AndTheScriptGoesOn()
    {
        var runner = Harness.Run("until GameEngine.Time.FrameCount < 0 0.5\nset-pref after 1");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(30, Harness.Engine.Time.FrameCount);
        Assert.Equal(1, Harness.Engine.Prefs.GetInt("after"));
        // Half a second is 30 frames, which is also the value found last. Running out of time is
        // reported as output, not as a failure, so `after` is still written.
        Assert.Equal(["until GameEngine.Time.FrameCount < 0: not met in 0.5 s, found 30"], runner.Output);
    }

    [Fact]
    public void AValueThatIsNoNumber_FailsAnOrderedComparisonWhenItIsRead()
    {
        var runner = Harness.Run("frames 2\nuntil GameEngine.Scenes.ActiveSceneName >= 1 5");

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal(2, runner.FailureLine);
        Assert.Equal("line 2: until GameEngine.Scenes.ActiveSceneName >= 1: found \"\", which is no number", runner.FailureMessage);
    }

    [Theory]
    [InlineData("until GameEngine.Time.FrameCount >=", "until takes 3 to 4 arguments (until PATH OP VALUE [SECONDS]), found 2")]
    [InlineData("until GameEngine.Time.FrameCount >= 1 2 3", "until takes 3 to 4 arguments (until PATH OP VALUE [SECONDS]), found 5")]
    [InlineData("until GameEngine.Time.FrameCount => 1", "until: expected a comparison (=, !=, <, <=, >, >=), found =>; write until PATH OP VALUE [SECONDS]")]
    [InlineData("until GameEngine.Time.FrameCount >= many", "until: expected a number to compare with >=, found many")]
    [InlineData("until GameEngine.Time.FrameCount >= 1 soon", "until: expected a number, found soon")]
    [InlineData("until GameEngine.Time.FrameCount >= 1 0", "until: expected a number of seconds above 0, found 0")]
    [InlineData("until GameEngine..Time >= 1", "until: 'GameEngine..Time' is not a path: a name is missing")]
    public void AMalformedLine_FailsBeforeAnyLineRuns(string bad, string message)
    {
        var runner = Harness.Run($"set-pref ran 1\n{bad}");

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal($"line 2: {message}", runner.FailureMessage);
        Assert.False(Harness.Engine.Prefs.HasKey("ran"));
        Assert.Equal(0, Harness.Engine.Time.FrameCount);
    }
}
