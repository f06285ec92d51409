namespace Cluckdown.Engine.Diagnostics;

/// <summary>
/// The engine's log: information, warning and error lines fanned out to sinks.
/// A sink that fails to write (a full disk under the log file, a closed console) is turned off with one message
/// on standard error, and the other sinks go on: the game never stops because its log cannot be written.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly TextWriter? _sinkFailures;

    public Log()
    {
    }

    /// <summary>A log that reports failing sinks to <paramref name="sinkFailures"/> instead of standard error.</summary>
    internal Log(TextWriter sinkFailures) => _sinkFailures = sinkFailures;

    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            WarningCount++;
        else if (level == LogLevel.Error)
            ErrorCount++;
        for (var i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(level, message);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                var sink = _sinks[i];
                _sinks.RemoveAt(i--);
                ReportFailedSink(sink, failure);
            }
        }
    }

    // Straight to standard error, not through the other sinks: the sink that failed may be the console's own,
    // and a console sink beside it would otherwise say it twice.
    private void ReportFailedSink(ILogSink sink, Exception failure)
    {
        try
        {
            (_sinkFailures ?? Console.Error).WriteLine($"{LogPrefix.Of(LogLevel.Warning)}The log stopped writing to {sink}: {failure.Message} The game goes on without it.");
        }
        catch (IOException)
        {
            // Standard error is gone as well; there is nowhere left to say it.
        }
    }
}
