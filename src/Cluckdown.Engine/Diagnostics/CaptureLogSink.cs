namespace Cluckdown.Engine.Diagnostics;

/// <summary>Keeps the lines logged in memory, for tests and for the console's expect-log.</summary>
/// <param name="capacity">Most lines kept; beyond it the oldest quarter is dropped, so a sink left on for a whole session stays small.</param>
public sealed class CaptureLogSink(int capacity = int.MaxValue) : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message)
    {
        if (_entries.Count >= capacity)
            _entries.RemoveRange(0, Math.Max(1, capacity / 4));
        _entries.Add(new LogEntry(level, message));
    }

    public IEnumerable<LogEntry> At(LogLevel level) => _entries.Where(e => e.Level == level);

    public void Clear() => _entries.Clear();
}
