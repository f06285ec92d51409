/*
 * Checks that a program can add its own commands to a `CommandTable` and that scripts treat them
 * like the built-in ones. A test registers a parser under a name, hands the table to a
 * `ScriptHarness` through `ScriptOptions.Commands`, runs a short script, and reads the outcome
 * from the runner and the engine. The parser turns the arguments into an action and the action
 * works on the running engine, so a failure can come from the parser, the action, or a wait the
 * action has set up.
 */
using Cluckdown.Scripting.Commands;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class CommandTableTests : ScriptTest
{
    [Fact]
    public void ANewTable_HoldsTheEngineCommands()
    {
        // Ordinal order puts a name ahead of longer ones that begin with it, as `set` before
        // `set-pref`, so a command added to the table goes here at its sorted place.
        Assert.Equal(
            ["call", "click", "dump", "expect", "expect-log", "expect-pref", "frames", "hold", "look", "pad", "press", "scene", "screenshot", "set", "set-pref", "stick", "tap", "until", "wait"],
            new CommandTable().Names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ARegisteredCommand_ParsesItsArgumentsAndRunsInTheScript()
    {
        var commands = new CommandTable();
        commands.Register("grow", "grow N [fast]", arguments =>
        {
            arguments.ExpectCount(1, 2);
            var size = arguments.Int(0);
            var fast = arguments.Count == 2 && arguments.Text(1) == "fast";
            return context =>
            {
                context.Engine.Prefs.SetInt("size", size);
                context.Write(fast ? "growing fast" : "growing");
                // The condition holds the script on this line, so the `expect` that follows sees
                // frame 4 and not an earlier one.
                context.WaitUntil(() => context.Engine.Time.FrameCount >= 4);
            };
        });
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Commands = commands } });

        var runner = harness.Run("grow 3 fast\nexpect GameEngine.Time.FrameCount 4");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(["growing fast"], runner.Output);
        Assert.Equal(3, harness.Engine.Prefs.GetInt("size"));
    }

    [Theory]
    [InlineData("grow", "line 1: grow takes 1 to 2 arguments (grow N [fast]), found 0")]
    [InlineData("grow big", "line 1: grow: expected a whole number, found big")]
    [InlineData("grow 1 2 3", "line 1: grow takes 1 to 2 arguments (grow N [fast]), found 3")]
    [InlineData("grow -1", "line 1: no negative sizes")]
    [InlineData("grow 2", "line 1: grow 2 failed with InvalidOperationException: the coop is full")]
    public void ARegisteredCommand_FailsTheScriptLikeTheEngineCommands(string line, string message)
    {
        var commands = new CommandTable();
        // The first four cases stop in the outer lambda; only `grow 2` reaches the inner one. A
        // `ScriptException` message is shown as written, while another exception gets the line's
        // text and its type name in front.
        commands.Register("grow", "grow N [fast]", arguments =>
        {
            arguments.ExpectCount(1, 2);
            var size = arguments.Int(0);
            if (size < 0)
                throw new ScriptException("no negative sizes");
            return _ => throw new InvalidOperationException("the coop is full");
        });
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Commands = commands } });

        Assert.Equal(message, harness.Run(line).FailureMessage);
    }

    [Theory]
    [InlineData(false, "line 1: hatch failed with InvalidOperationException: the egg is cold")]
    [InlineData(true, "line 1: the egg never hatched")]
    public void AWaitThatThrows_FailsTheLineItBelongsTo(bool asScriptError, string message)
    {
        var commands = new CommandTable();
        commands.Register("hatch", "hatch", _ => context =>
        {
            var start = context.Engine.Time.FrameCount;
            context.WaitUntil(() => context.Engine.Time.FrameCount - start < 2 ? false
                : asScriptError ? throw new ScriptException("the egg never hatched") : throw new InvalidOperationException("the egg is cold"));
        });
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Commands = commands } });

        var runner = harness.Run("hatch\nset-pref after 1");

        Assert.Equal(message, runner.FailureMessage);
        // Frames 0 and 1 answer false and the throw comes at frame 2; the script ends there, so
        // `after` is never written.
        Assert.Equal(2, harness.Engine.Time.FrameCount);
        Assert.False(harness.Engine.Prefs.HasKey("after"));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("\"quoted\"")]
    public void Register_RejectsATakenOrUnusableName(string name)
    {
        var commands = new CommandTable();

        // The refusal comes at registration, before any script runs: `set` is already an engine
        // command, and the other names are empty, contain a space or contain quotes.
        Assert.Throws<ArgumentException>(() => commands.Register(name, name, _ => _ => { }));
    }
}
