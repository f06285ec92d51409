/*
 * Checks that a CaptureLogSink keeps a bounded run of recent lines and can pick them out by level,
 * written to directly or through a Log.
 */
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Tests.Diagnostics;

public sealed class CaptureLogSinkTests
{
    [Fact]
    public void PastItsCapacity_ItDropsTheOldestLinesAndKeepsTheNewest()
    {
        var sink = new CaptureLogSink(capacity: 8);

        for (var i = 0; i < 20; i++)
            sink.Write(LogLevel.Information, $"line {i}");

        // The range leaves the sink free to drop several old lines at once.
        Assert.InRange(sink.Entries.Count, 6, 8);
        Assert.Equal("line 19", sink.Entries[^1].Message);
        Assert.DoesNotContain(sink.Entries, e => e.Message == "line 0");
    }

    [Fact]
    public void At_FiltersByLevel()
    {
        var sink = new CaptureLogSink();
        var log = new Log();
        log.AddSink(sink);

        log.Info("a");
        log.Warning("b");
        log.Error("c");

        Assert.Equal(["b"], sink.At(LogLevel.Warning).Select(e => e.Message));
        // The log keeps these counts itself, and the information line adds to neither.
        Assert.Equal((1, 1), (log.WarningCount, log.ErrorCount));
    }
}
