using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class MethodCallTests : ScriptTest
{
    /// <summary>
    /// Tally keeps static state that outlives a test, and xUnit builds this class anew for each
    /// case, so resetting here gives each case a fresh start.
    /// </summary>
    public MethodCallTests() => Tally.Reset();

    /// <summary>
    /// The way an argument is written decides the overload. 3000000000 is above the int limit of
    /// 2147483647, so it goes to long. A bare Hard names a Mode member and beats string, a bare
    /// slot names none and falls back to string, and quotes force string.
    /// </summary>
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

    /// <summary>
    /// Calling Add with 2 alone gives 12, so the omitted argument counted as 10. SetMode adds no
    /// output line, and the enum can be expected by name or by number.
    /// </summary>
    [Fact]
    public void Call_ConvertsArgumentsFillsOptionalOnesAndWritesTheResult()
    {
        var runner = Harness.Run("scene Test\ncall Saver.Add 2\ncall Saver.Add 2 3\ncall Saver.SetMode Hard\nexpect Saver.Mode Hard\nexpect Saver.Mode 1");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(["Saver.Add returned 12", "Saver.Add returned 5"], runner.Output);
    }

    /// <summary>
    /// Save puts an entry in Calls first; without it, a count of 0 would pass even if Forget had
    /// done nothing.
    /// </summary>
    [Fact]
    public void Call_ReachesPrivateOperations()
    {
        var runner = Harness.Run("scene Test\ncall Saver.Save\ncall Saver.Forget\nexpect Saver.Calls.Count 0");

        ScriptHarness.AssertPassed(runner);
    }

    /// <summary>
    /// The first entry is there before a frame has passed, so the routine runs up to its first
    /// pause during the call itself, and the next frame resumes it.
    /// </summary>
    [Fact]
    public void Call_StartsAReturnedRoutineOnItsComponent()
    {
        var runner = Harness.Run("scene Test\ncall Saver.Countdown\nexpect Saver.Calls[0] \"Countdown started\"\nframes 1\nexpect Saver.Calls[1] \"Countdown resumed\"");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(["Saver.Countdown started as a routine"], runner.Output);
    }

    /// <summary>
    /// The overload lists use .NET type names such as Int32, not C# keywords. The Wallet case fails
    /// on the null Partner before its arguments matter.
    /// </summary>
    [Theory]
    [InlineData("call Saver.Save 1 2", "call Saver.Save: no overload takes 1 2; there are Save(), Save(Int32), Save(Int64), Save(Single), Save(String), Save(Mode)")]
    [InlineData("call Saver.Add", "call Saver.Add: no overload takes no arguments; there are Add(Int32, Int32)")]
    [InlineData("call Saver.Add 1 2 3", "call Saver.Add: no overload takes 1 2 3; there are Add(Int32, Int32)")]
    [InlineData("call Saver.SetMode Medium", "call Saver.SetMode: no overload takes Medium; there are SetMode(Mode)")]
    [InlineData("call Saver.Vanish", "call Saver.Vanish: no operation 'Vanish' on Saver")]
    [InlineData("call Saver.Explode", "call Saver.Explode threw InvalidOperationException: boom")]
    [InlineData("call Wallet.Partner.Fill 1 1.0", "call Wallet.Partner.Fill: expected an object at Wallet.Partner, found null")]
    public void Call_FailuresSayWhatWasExpected(string line, string message)
    {
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: {message}", runner.FailureMessage);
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

        // Objects do have an "active" member, so failing on it proves that the name was resolved
        // to the type.
        Assert.Equal("line 3: no field or property 'active' on Tally", runner.FailureMessage);
    }
}
