using Cluckdown.Engine.Diagnostics;
using Xunit.Sdk;

namespace Cluckdown.Testing;

/// <summary>
/// Collects the errors that the engines of one test log, and the texts the test said it expects.
/// An error that no expectation covers fails the test, and so does an expectation no error met.
/// </summary>
public sealed class ErrorWatch : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<string> _errors = [];
    private readonly List<string> _expected = [];

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        lock (_lock)
            _errors.Add(message);
    }

    /// <summary>Allows errors whose text contains <paramref name="text"/>; at least one such error must be logged.</summary>
    public void Expect(string text)
    {
        lock (_lock)
            _expected.Add(text);
    }

    /// <summary>Throws, failing the test, when an error was not expected or an expected one never came.</summary>
    public void Check()
    {
        List<string> unexpected, unmet;
        lock (_lock)
        {
            unexpected = [.. _errors.Where(e => !_expected.Any(x => e.Contains(x, StringComparison.Ordinal)))];
            unmet = [.. _expected.Where(x => !_errors.Any(e => e.Contains(x, StringComparison.Ordinal)))];
        }

        var problems = unexpected.Select(e => "unexpected error: " + e)
            .Concat(unmet.Select(x => $"expected an error containing \"{x}\", but none was logged"))
            .ToList();
        if (problems.Count > 0)
            throw new XunitException(string.Join(Environment.NewLine, problems));
    }
}
