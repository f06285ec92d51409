/*
 * Checks how ScriptRunner works through a script between engine frames, and how it reports
 * failures. The host calls BeforeFrame, which runs lines until one has to wait, and then steps the
 * engine; Harness.Run repeats this until the runner is finished, while tests that look at the
 * state in between make the calls themselves. Failures are read from the runner's message, line
 * and exit code, not from exceptions. The last tests cover Execute, which runs a single line
 * outside the script and leaves the script's own result alone.
 */
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Running;

public class ScriptRunnerTests : ScriptTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Frames_LetsExactlyThatManyFramesRun(int frames)
    {
        // The expect in the middle proves that the first wait ended after exactly two frames,
        // before the second wait starts. With 0 the last line finishes in that same BeforeFrame
        // call, so no further frame runs.
        var runner = Harness.Run($"frames 2\nexpect GameEngine.Time.FrameCount 2\nframes {frames}");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(2 + frames, Harness.Engine.Time.FrameCount);
    }

    /// <summary>
    /// Frames last 1/60 second here, and a wait ends at the first frame boundary that reaches its
    /// length: 0.01 seconds is shorter than one frame but still takes one, and 0.5 takes 30.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("0.01", 1)]
    [InlineData("0.5", 30)]
    [InlineData("1", 60)]
    [InlineData("1.5", 90)]
    public void Wait_RunsFramesUntilThatMuchUnscaledTimeHasPassed(string seconds, int frames)
    {
        var runner = Harness.Run($"wait {seconds}");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(frames, Harness.Engine.Time.FrameCount);
    }

    /// <summary>
    /// As a float, 1/50 is slightly less than 0.02, so 50 such frames can add up to just under one
    /// second. A strict comparison would then ask for a 51st frame, which these exact counts rule
    /// out.
    /// </summary>
    [Theory]
    [InlineData(50, "1", 50)]
    [InlineData(50, "2", 100)]
    [InlineData(30, "0.5", 15)]
    public void Wait_IsNotOneFrameLateWhenFrameTimesRoundDown(int framesPerSecond, string seconds, int frames)
    {
        var runner = Harness.Drive(Harness.Start($"wait {seconds}"), 1f / framesPerSecond);

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(frames, Harness.Engine.Time.FrameCount);
    }

    [Fact]
    public void Wait_CountsUnscaledTimeWhileTheGameIsFrozen()
    {
        // With the time scale at 0 game time stands still, so a wait measured in it would never
        // end and Drive would give up at its frame limit.
        var runner = Harness.Run("set GameEngine.Time.TimeScale 0\nwait 0.5\nexpect GameEngine.Time.Time 0");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(30, Harness.Engine.Time.FrameCount);
    }

    [Fact]
    public void BeforeFrame_RunsLinesUpToTheFirstWaitThenResumesWhenItIsOver()
    {
        var prefs = Harness.Engine.Prefs;
        var runner = Harness.Start("set-pref first 1\nframes 2\nset-pref second 2");

        runner.BeforeFrame();
        Assert.True(prefs.HasKey("first"));
        Assert.False(prefs.HasKey("second"));
        Assert.Equal(2, runner.CurrentLine);

        Harness.Engine.Step(1f / 60f);
        // One of the two frames has passed, so the wait holds. An unfinished script has exit code
        // 1, so a host that stops here does not report success.
        runner.BeforeFrame();
        Assert.False(prefs.HasKey("second"));
        Assert.False(runner.Finished);
        Assert.Equal(1, runner.ExitCode);

        Harness.Engine.Step(1f / 60f);
        runner.BeforeFrame();
        Assert.Equal(2, prefs.GetInt("second"));
        Assert.True(runner.Finished);
        ScriptHarness.AssertPassed(runner);
    }

    [Fact]
    public void Scene_LoadsTheSceneBeforeTheNextLineRuns()
    {
        // The scene line costs one frame, and the lines after it are held back until then, so they
        // already see the loaded scene and its Wallet.
        var runner = Harness.Run("scene Test\nexpect GameEngine.Scenes.ActiveSceneName Test\nexpect Wallet.Owner Hen");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(1, Harness.Engine.Time.FrameCount);
    }

    [Fact]
    public void Scene_UnknownNameFailsListingTheKnownScenes()
    {
        var runner = Harness.Run("scene Nowhere");

        Assert.Equal("line 1: no scene named 'Nowhere'; the scenes are Test, Tree", runner.FailureMessage);
        // A failed line is reported through the runner only and is not logged as an engine error.
        Assert.Equal(0, Harness.Engine.Log.ErrorCount);
    }

    [Fact]
    public void AFailedLine_StopsTheScriptWithExitCode1AndTheLineNumber()
    {
        var runner = Harness.Run("scene Test\n\n# money\nexpect Wallet.Coins 9950\nset-pref after 1");

        Assert.True(runner.Finished);
        Assert.True(runner.Failed);
        Assert.Equal(1, runner.ExitCode);
        Assert.Equal(4, runner.FailureLine);
        Assert.Equal("line 4: expect Wallet.Coins: expected 9950, found 5", runner.FailureMessage);
        Assert.Equal(runner.FailureMessage, runner.Output[^1]);
        Assert.False(Harness.Engine.Prefs.HasKey("after"));
    }

    [Theory]
    [InlineData("frmaes 3", 2, "unknown command 'frmaes'; the commands are call, click, dump, expect,")]
    [InlineData("frames", 2, "frames takes 1 argument (frames N), found 0")]
    [InlineData("frames 1 2", 2, "frames takes 1 argument (frames N), found 2")]
    [InlineData("frames abc", 2, "frames: expected a whole number, found abc")]
    [InlineData("frames 1.5", 2, "frames: expected a whole number, found 1.5")]
    [InlineData("frames -1", 2, "frames: expected a number of frames, 0 or more, found -1")]
    [InlineData("wait soon", 2, "wait: expected a number, found soon")]
    [InlineData("wait -0.5", 2, "wait: expected a number of seconds, 0 or more, found -0.5")]
    [InlineData("set Wallet.Owner", 2, "set takes 2 arguments (set PATH VALUE), found 1")]
    [InlineData("call", 2, "call takes at least 1 argument (call PATH [ARGS...]), found 0")]
    [InlineData("call Saver", 2, "call: 'Saver' names no operation; write Type.Operation")]
    [InlineData("expect Wallet..Owner Hen", 2, "expect: 'Wallet..Owner' is not a path: a name is missing")]
    [InlineData("click 3", 2, "click: expected a name or a quoted text, found 3")]
    [InlineData("dump all", 2, "dump takes 0 arguments (dump), found 1")]
    [InlineData("press \"Kill", 2, "a string is not closed")]
    public void ABadLine_FailsBeforeAnyLineRuns(string bad, int line, string message)
    {
        // The bad line sits between two good ones. The whole script is checked before anything
        // runs, so even the valid line above it must leave no preference behind and no frame may
        // pass.
        var runner = Harness.Run($"set-pref ran 1\n{bad}\nset-pref after 1");

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal(line, runner.FailureLine);
        Assert.StartsWith($"line {line}: {message}", runner.FailureMessage, StringComparison.Ordinal);
        Assert.False(Harness.Engine.Prefs.HasKey("ran"));
        Assert.Equal(0, Harness.Engine.Time.FrameCount);
    }

    [Fact]
    public void WhatLinesWrite_GoesToTheHostAsItIsWrittenButNotTheFailure()
    {
        var printed = new List<string>();
        // The output callback belongs to the options, which can only be set while the harness is
        // being created, so this test needs a harness of its own. Track includes it in the error
        // check at the end.
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Assemblies = Harness.Options.Assemblies, Output = printed.Add } });
        var runner = harness.Start("scene Tree\ndump\nframes 1\ncall Saver.Add 1 2\nexpect Wallet.Owner Rooster");

        // The scene line waits for a frame, so dump has not run yet and nothing is printed.
        runner.BeforeFrame();
        Assert.Empty(printed);
        harness.Engine.Step(1f / 60f);
        runner.BeforeFrame();
        Assert.Equal(4, printed.Count);
        // Output from Execute goes to its caller, so the tree appears only once in the printed
        // lines compared below.
        runner.Execute("dump");
        harness.Drive(runner);

        Assert.Equal(["Farm (tag Ground)", "  Barn (inactive): Wallet, Saver", "  Coop: Toggle", "Sky", "Saver.Add returned 3"], printed);
        Assert.Equal([.. printed, "line 5: expect Wallet.Owner: expected Rooster, found \"Hen\""], runner.Output);
    }

    [Theory]
    [InlineData(true, "call Saver.Complain \"the coop is on fire\"", "line 3: the script ended with an error that no expect-log expects: \"the coop is on fire\"")]
    [InlineData(true, "call Saver.Complain \"the coop is on fire\"\nexpect-log \"on fire\"", null)]
    [InlineData(true, "call Saver.Complain fox\nexpect-log fox\ncall Saver.Complain fox", null)]
    [InlineData(true, "call Saver.Complain fox\ncall Saver.Complain hawk\nexpect-log fox\ncall Saver.Complain rat\ncall Saver.Complain rat",
        "line 7: the script ended with 2 errors that no expect-log expects: \"hawk\", \"rat\"")]
    [InlineData(true, "screenshot menu", null)]
    [InlineData(false, "call Saver.Complain fox", null)]
    public void AStrictRun_FailsAtItsEndOnAnErrorNoExpectLogFound(bool strict, string lines, string? failure)
    {
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Assemblies = Harness.Options.Assemblies, Strict = strict } });
        // These texts satisfy the harness's own check when the test ends; they have no effect on
        // whether the strict run fails.
        harness.ExpectErrors("fire", "fox", "hawk", "rat");

        var runner = harness.Run("scene Test\nframes 1\n" + lines);

        Assert.Equal(failure, runner.FailureMessage);
        Assert.Equal(failure is null ? 0 : 1, runner.ExitCode);
    }

    [Fact]
    public void AStrictRun_OnlyCountsErrorsLoggedSinceItsRunnerWasMade()
    {
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Strict = true } });
        harness.ExpectErrors("before the script");
        // Logged before Run creates the runner, so it falls outside what the strict check looks
        // at.
        harness.Engine.Log.Error("a failure before the script");

        ScriptHarness.AssertPassed(harness.Run("frames 1"));
    }

    [Fact]
    public void ARunnerWithoutAScript_IsFinishedAndPassed()
    {
        var runner = new ScriptRunner(Harness.Engine, null);

        runner.BeforeFrame();

        Assert.False(runner.HasScript);
        Assert.True(runner.Finished);
        ScriptHarness.AssertPassed(runner);
    }

    [Fact]
    public void Execute_RunsOneLineAtOnceAndReturnsItsOutput()
    {
        Harness.Run("scene Tree");
        // The scene loaded by the first runner stays in the engine, so a new runner with no script
        // can still inspect it.
        var runner = new ScriptRunner(Harness.Engine, null, Harness.Options);

        var dump = runner.Execute("dump");
        var comment = runner.Execute("  # nothing to do");

        Assert.True(dump.Succeeded);
        Assert.Null(dump.Error);
        Assert.Equal("Farm (tag Ground)", dump.Output[0]);
        Assert.True(comment.Succeeded);
        Assert.Empty(comment.Output);
        Assert.Empty(runner.Output);
    }

    /// <summary>
    /// The errors carry no line number, since the line is not part of a script. Parse errors and
    /// failed expectations come back the same way, and the finished script stays passed.
    /// </summary>
    [Theory]
    [InlineData("expect Wallet.Coins 6", "expect Wallet.Coins: expected 6, found 5")]
    [InlineData("expect Wallet.Owner \"Hen", "a string is not closed: a \" is missing")]
    [InlineData("nonsense", "unknown command 'nonsense'")]
    [InlineData("frames x", "frames: expected a whole number, found x")]
    public void Execute_ReturnsTheErrorWithoutFailingTheScript(string line, string error)
    {
        var runner = Harness.Run("scene Test");

        var result = runner.Execute(line);

        Assert.False(result.Succeeded);
        Assert.StartsWith(error, result.Error, StringComparison.Ordinal);
        Assert.False(runner.Failed);
        ScriptHarness.AssertPassed(runner);
    }

    [Fact]
    public void Execute_DoesNotKeepAWait()
    {
        var runner = Harness.Run("scene Test");

        // The line succeeds, but its ten frames are not queued: the runner is still finished
        // although no frame has been stepped since.
        Assert.True(runner.Execute("frames 10").Succeeded);

        Assert.True(runner.Finished);
    }
}
