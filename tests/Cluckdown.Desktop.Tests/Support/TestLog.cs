using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>
/// The log for engine code a test runs in this process. Disposing it fails the test when an error was logged that
/// the test did not take with <see cref="TakeErrors"/>: an unexpected error is a fault even when nothing else shows it.
/// </summary>
internal sealed class TestLog : IDisposable
{
    public TestLog() => Log.AddSink(Sink);

    public Log Log { get; } = new();

    public CaptureLogSink Sink { get; } = new();

    /// <summary>The errors logged so far, which the test thereby expects.</summary>
    public List<string> TakeErrors()
    {
        var errors = Sink.At(LogLevel.Error).Select(e => e.Message).ToList();
        Sink.Clear();
        return errors;
    }

    public void Dispose()
    {
        var errors = Sink.At(LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, "Unexpected errors were logged:\n" + string.Join('\n', errors));
    }
}
