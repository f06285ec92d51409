/*
 * Checks the rule that decides whether logged errors fail a test. Messages reach an ErrorWatch
 * through a Log or directly, expectations are registered with Expect, and Check throws an
 * XunitException when an error matched no expectation or an expectation matched no error. A table
 * drives the combinations, and a separate test reads the failure text.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Testing;
using Xunit.Sdk;

namespace Cluckdown.Engine.Tests.Shared;

/// <summary>The rule every test runs under: an error fails the test unless the test expected it.</summary>
public class ErrorWatchTests
{
    /// <summary>
    /// The columns are case name, logged lines, expected texts and whether Check passes. A line
    /// starts with a level letter and a colon, so "E:the barn burned" is an error reading "the barn
    /// burned"; an expectation matches as a part of that text.
    /// </summary>
    public static TheoryData<string, string[], string[], bool> Cases => new()
    {
        { "nothing logged, nothing expected", [], [], true },
        { "an error nobody expected", ["E:the barn burned"], [], false },
        { "warnings and information do not count", ["W:low on grain", "I:scene loaded"], [], true },
        { "an expected error", ["E:the barn burned"], ["barn"], true },
        { "one expectation covers repeats", ["E:the barn burned", "E:the barn burned again"], ["barn"], true },
        { "an expected and an unexpected error", ["E:the barn burned", "E:the fox got in"], ["barn"], false },
        { "an expected error that never came", [], ["barn"], false },
        { "an expected text met only by a warning", ["W:the barn creaks"], ["barn"], false },
        { "matching is case-sensitive", ["E:The Barn burned"], ["barn"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_PassesOnlyWhenEveryErrorWasExpectedAndEveryExpectationMet(string name, string[] logged, string[] expected, bool passes)
    {
        // The name just labels the row in the test results.
        _ = name;
        var log = new Log();
        var watch = new ErrorWatch();
        log.AddSink(watch);
        foreach (var text in expected)
            watch.Expect(text);
        foreach (var line in logged)
            log.Write(line[0] switch { 'E' => LogLevel.Error, 'W' => LogLevel.Warning, _ => LogLevel.Information }, line[2..]);

        var failure = Record.Exception(watch.Check);

        if (passes)
            Assert.Null(failure);
        else
            Assert.IsType<XunitException>(failure);
    }

    [Fact]
    public void TheFailure_NamesEachUnexpectedErrorAndEachUnmetExpectation()
    {
        var watch = new ErrorWatch();
        watch.Expect("the gate");
        watch.Write(LogLevel.Error, "the fox got in");

        var failure = Assert.Throws<XunitException>(watch.Check);

        // One exception has to report both problems, so Check may not stop at the first it finds.
        Assert.Contains("unexpected error: the fox got in", failure.Message, StringComparison.Ordinal);
        Assert.Contains("\"the gate\"", failure.Message, StringComparison.Ordinal);
    }
}
