using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class MethodCallTests : ScriptTest
{
    /// <summary>
    /// `Tally` keeps its state in statics, which outlive a harness. xUnit builds a new instance of
    /// the class for each test case, so resetting here keeps one case's record or count from
    /// reaching the next.
    /// </summary>
    public MethodCallTests() => Tally.Reset();

    [Theory]
    [InlineData("call Saver.Save", "Save()")]
    [InlineData("call Saver.Save 3", "Save(int 3)")]
    [InlineData("call Saver.Save -3", "Save(int -3)")]
    [InlineData("call Saver.Save 3000000000", "Save(long 3000000000)")]
    [InlineData("call Saver.Save 2.5", "Save(float 2.5)")]
    [InlineData("call Saver.Save \"slot\"", "Save(string slot)")]
    [InlineData("call Saver.Save slot", "Save(string slot)")]
    [InlineData("call Saver.Save Hard", "Save(Mode Hard)")]
    [InlineData("call Saver.Save \"Hard\"", "Save(string Hard)")]
    [InlineData("call Saver[0].Save 4", "Save(int 4)")]
    public void Call_PicksTheOverloadTheArgumentsFitBest(string line, string call)
    {
        // The written form decides the type: 3000000000 is past the int maximum of 2147483647 and
        // becomes a long, a bare `Hard` matches a `Mode` member, and quotes make the same word a
        // string. `slot` names no mode, so it is a string even without quotes.
        var runner = Harness.Run("scene Test\n" + line);

        ScriptHarness.AssertPassed(runner);
        Assert.Equal([call], Harness.Find<Saver>().Calls);
    }

    [Theory]
    [InlineData("call Tally.Record", "Record()")]
    [InlineData("call Tally.Record 3", "Record(int 3)")]
    [InlineData("call Tally.Record 0.5", "Record(float 0.5)")]
    public void Call_ReachesStaticOperationsWithoutAScene(string line, string call)
    {
        var runner = Harness.Run(line);

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(call, Tally.LastRecord);
    }

    [Fact]
    public void Call_ConvertsArgumentsFillsOptionalOnesAndWritesTheResult()
    {
        var runner = Harness.Run("scene Test\ncall Saver.Add 2\ncall Saver.Add 2 3\ncall Saver.SetMode Hard\nexpect Saver.Mode Hard\nexpect Saver.Mode 1");

        ScriptHarness.AssertPassed(runner);
        // `Add 2` gives 12 because the omitted second argument takes its default of 10. `SetMode`
        // adds no line here, so a call without a result stays silent.
        Assert.Equal(["Saver.Add returned 12", "Saver.Add returned 5"], runner.Output);
    }

    [Fact]
    public void Call_ReachesPrivateOperations()
    {
        // `Save` puts an entry in `Calls` first; without it a count of 0 would pass even if
        // `Forget` did nothing.
        var runner = Harness.Run("scene Test\ncall Saver.Save\ncall Saver.Forget\nexpect Saver.Calls.Count 0");

        ScriptHarness.AssertPassed(runner);
    }

    [Fact]
    public void Call_StartsAReturnedRoutineOnItsComponent()
    {
        // The routine runs up to its first pause within the call, so its first entry is there
        // before the script asks for a frame; the second needs `frames 1`.
        var runner = Harness.Run("scene Test\ncall Saver.Countdown\nexpect Saver.Calls[0] \"Countdown started\"\nframes 1\nexpect Saver.Calls[1] \"Countdown resumed\"");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(["Saver.Countdown started as a routine"], runner.Output);
    }

    [Theory]
    [InlineData("call Saver.Save 1 2", "call Saver.Save: no overload takes 1 2; there are Save(), Save(Int32), Save(Int64), Save(Single), Save(String), Save(Mode)")]
    [InlineData("call Saver.Add", "call Saver.Add: no overload takes no arguments; there are Add(Int32, Int32)")]
    [InlineData("call Saver.Add 1 2 3", "call Saver.Add: no overload takes 1 2 3; there are Add(Int32, Int32)")]
    [InlineData("call Saver.SetMode Medium", "call Saver.SetMode: no overload takes Medium; there are SetMode(Mode)")]
    [InlineData("call Saver.Vanish", "call Saver.Vanish: no operation 'Vanish' on Saver")]
    [InlineData("call Saver.Explode", "call Saver.Explode threw InvalidOperationException: boom")]
    [InlineData("call Wallet.Partner.Fill 1 1.0", "call Wallet.Partner.Fill: expected an object at Wallet.Partner, found null")]
    [InlineData("call Saver.SetMode null", "call Saver.SetMode: no overload takes null; there are SetMode(Mode)")]
    [InlineData("call Saver.Complain null", "call Saver.Complain: no overload takes null; there are Complain(String)")]
    [InlineData("call GuiProbe.OnGUI", "refused: GuiProbe.OnGUI is a step the engine runs, not one a script may call")]
    [InlineData("call Saver.RunUpdate", "refused: Saver.RunUpdate is part of the engine's plumbing")]
    public void Call_FailuresSayWhatWasExpected(string line, string message)
    {
        // The messages list overloads with runtime type names, such as `Int32` and `Single`, and
        // `null` fits neither an enum nor a string parameter. The two engine-run methods are
        // refused instead of being reported as missing.
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: {message}", runner.FailureMessage);
    }

    // What one short line asks a text or a number to become is refused before it is made when it could fill the memory.
    [Theory]
    [InlineData("call Wallet.Owner.PadLeft 170000000", "a count of 170000000 would make a text longer than the 65536 characters a line may print")]
    [InlineData("call Wallet._rate.ToString F999999999", "the format \"F999999999\" asks for 999999999 digits, more than the 65536 characters a line may print")]
    [InlineData("call Wallet._coins.ToString D70000", "the format \"D70000\" asks for 70000 digits, more than the 65536 characters a line may print")]
    public void Call_ThatWouldMakeAHugeText_IsRefusedBeforeItRuns(string line, string why)
    {
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: {line.Split(' ')[0]} {line.Split(' ')[1]}: refused: {why}", runner.FailureMessage);
    }

    [Fact]
    public void ALongValue_IsCutAtTheLineLimitWithANote_AndTheOutputKeptForTheReportStopsAtItsBound()
    {
        var owner = new string('h', 2000);
        var line = "call Wallet.Owner.PadLeft 65536\n";
        var printed = new List<string>();
        // A separate harness is needed to attach the `Output` callback; it borrows the assemblies
        // of the shared one so that `Wallet` still resolves.
        var harness = new ScriptHarness { Options = new() { Assemblies = Harness.Options.Assemblies, Output = printed.Add } };

        var runner = harness.Run($"scene Test\nset Wallet.Owner \"{owner}\"\n" + string.Concat(Enumerable.Repeat(line, 80)));

        ScriptHarness.AssertPassed(runner);
        var whole = $"Wallet.Owner.PadLeft returned \"{owner.PadLeft(65536)}\"";
        // The padded text is exactly 65536 characters, so the call is allowed, but the words and
        // quotes around it add 32. The printed value therefore loses its last 32 characters and
        // the note says so.
        Assert.Equal(whole[..65536] + $"\u2026 ({whole.Length - 65536} more characters cut)", runner.Output[0]);
        Assert.Equal(80, printed.Count);
        // With its note a cut line has 65562 characters. 63 of them make 4130406, inside the
        // range, and a 64th would make 4195968, above it; the callback still receives all 80.
        Assert.InRange(runner.Output.Sum(l => (long)l.Length), 4_000_000, 4 * 1024 * 1024 + 100);
        Assert.StartsWith("\u2026 the output stops here", runner.Output[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void StaticMembers_AreReadAndWrittenOnTheClass()
    {
        var runner = Harness.Run("set Tally.Count 4\nexpect Tally.Count 4\nexpect Tally._label start");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(4, Tally.Count);
    }

    [Fact]
    public void ATypeName_WinsOverAnObjectOfTheSameName()
    {
        var runner = Harness.Run("scene Test\nexpect Tally.Label start\nexpect Tally.active true");

        // `active` can be read on scene objects, as in `Settings.Advanced.active`, so this
        // complaint about a missing member shows that the name was taken as the class.
        Assert.Equal("line 3: no field or property 'active' on Tally", runner.FailureMessage);
    }
}
