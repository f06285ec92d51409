using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// What a runner hears of the log from the moment it is made: the recent lines that <c>expect-log</c> looks through (bounded,
/// since the in-game console's runner lives as long as the window), and every distinct error, with the texts that
/// <c>expect-log</c> lines found, so a strict run can tell the errors it expected from the ones it did not.
/// </summary>
/// <param name="keepErrors">Keep the errors, for a strict run; the console's runner needs only the recent lines.</param>
internal sealed class ScriptLog(bool keepErrors) : ILogSink
{
    private readonly CaptureLogSink _recent = new(capacity: 20_000);
    private readonly List<string> _errors = [];
    private readonly HashSet<string> _seenErrors = new(StringComparer.Ordinal);
    private readonly List<string> _expected = [];

    public IReadOnlyList<LogEntry> Entries => _recent.Entries;

    /// <summary>The errors logged whose text contains none of the texts <c>expect-log</c> found, each once, in order.</summary>
    public IEnumerable<string> UnexpectedErrors =>
        _errors.Where(error => !_expected.Any(text => error.Contains(text, StringComparison.Ordinal)));

    public void Write(LogLevel level, string message)
    {
        _recent.Write(level, message);
        if (keepErrors && level == LogLevel.Error && _seenErrors.Add(message))
            _errors.Add(message);
    }

    /// <summary>Marks every error containing <paramref name="text"/>, logged before or after, as expected.</summary>
    public void Expect(string text) => _expected.Add(text);
}
