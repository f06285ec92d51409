/*
 * Checks that a Log cuts off a sink that throws, reports it to the problem writer, and goes on
 * serving its other sinks. One test uses a sink that throws on purpose, the other a real file sink
 * on a device that refuses writes.
 */
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void ASinkThatFails_IsTurnedOffWithOneMessage_AndTheOthersGoOn()
    {
        var problems = new StringWriter();
        var log = new Log(problems);
        var before = new CaptureLogSink();
        var failing = new FailingSink();
        var after = new CaptureLogSink();
        log.AddSink(before);
        // The failing sink sits between two good ones, so the last one shows that the throw does
        // not end delivery of the same message.
        log.AddSink(failing);
        log.AddSink(after);

        log.Info("first");
        log.Error("second");
        log.Warning("third");

        // One call means that the second and third messages never reached the sink once it had
        // thrown.
        Assert.Equal(1, failing.Calls);
        Assert.Equal(["first", "second", "third"], before.Entries.Select(e => e.Message));
        Assert.Equal(["first", "second", "third"], after.Entries.Select(e => e.Message));
        var message = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("the failing sink", message, StringComparison.Ordinal);
        Assert.Contains("No space left on device", message, StringComparison.Ordinal);
    }

    [DevFullFact]
    public void AFileSinkOnAFullDisk_IsTurnedOff_AndClosesWithoutThrowing()
    {
        var problems = new StringWriter();
        var log = new Log(problems);
        var capture = new CaptureLogSink();
        var file = new FileLogSink(DevFullFactAttribute.Path);
        log.AddSink(file);
        log.AddSink(capture);

        log.Info("first");
        log.Info("second");
        // Closing comes after the failed writes, and an exception here would fail the test.
        file.Dispose();

        Assert.Equal(2, capture.Entries.Count);
        Assert.Contains(DevFullFactAttribute.Path, problems.ToString(), StringComparison.Ordinal);
    }

    private sealed class FailingSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogLevel level, string message)
        {
            Calls++;
            throw new IOException("No space left on device");
        }

        /// <summary>
        /// The log's report must contain this text, which is how a reader learns which sink was
        /// turned off.
        /// </summary>
        public override string ToString() => "the failing sink";
    }
}
