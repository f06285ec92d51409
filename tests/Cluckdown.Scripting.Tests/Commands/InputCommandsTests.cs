/*
 * Plays input commands through a script and compares what a watching component saw in each frame.
 * The constructor defines two actions and adds an ActionWatch before a script runs, so its tallies
 * cover the run from the first frame.
 */
using System.Numerics;
using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class InputCommandsTests : ScriptTest
{
    private readonly ScriptHarness _harness;
    private readonly ActionWatch _watch;

    public InputCommandsTests()
    {
        _harness = Harness;
        // The order given here is the order in which the error for an unknown action lists the
        // names.
        _harness.Engine.Input.Actions.Define([ActionWatch.Jump, ActionWatch.Fire]);
        _watch = _harness.Engine.CreateObject("Watch").AddComponent<ActionWatch>();
    }

    [Fact]
    public void Holds_RunSideBySide_EachForItsSeconds_WhileTheScriptGoesOn()
    {
        // Half a second is 30 frames at 60 per second and a quarter is 15. The one-second wait
        // outlasts both holds, so both releases are counted before the script ends.
        ScriptHarness.AssertPassed(_harness.Run("hold Jump 0.5\nhold Fire 0.25\nwait 1"));

        Assert.Equal((30, 1, 1), _watch.Seen[ActionWatch.Jump]);
        Assert.Equal((15, 1, 1), _watch.Seen[ActionWatch.Fire]);
    }

    [Fact]
    public void ATap_IsOnePressHeldForOneFrame()
    {
        ScriptHarness.AssertPassed(_harness.Run("tap Fire\nframes 3"));

        Assert.Equal((1, 1, 1), _watch.Seen[ActionWatch.Fire]);
        Assert.Equal((0, 0, 0), _watch.Seen[ActionWatch.Jump]);
    }

    [Fact]
    public void Look_MovesTheViewInTheNextFrameOnly()
    {
        ScriptHarness.AssertPassed(_harness.Run("look 3.5 -2\nframes 2"));

        Assert.Equal([new Vector2(3.5f, -2f), Vector2.Zero], _watch.Motion);
    }

    [Theory]
    [InlineData("hold Jump 0", "line 1: hold: expected a number of seconds above 0, found 0")]
    [InlineData("hold Jump", "line 1: hold takes 2 arguments (hold ACTION SECONDS), found 1")]
    [InlineData("tap Jmup", "line 1: tap: no action named 'Jmup'; the actions are Jump, Fire")]
    [InlineData("look 1 up", "line 1: look: expected a number, found up")]
    public void AMistypedLine_FailsTheScript_SayingWhatItWanted(string line, string message)
    {
        Assert.Equal(message, _harness.Run(line).FailureMessage);
    }
}
