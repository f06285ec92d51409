using System.Diagnostics;
using System.Globalization;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Per-frame time and allocation figures for --bench, printed when the run ends.</summary>
internal sealed class FrameStats
{
    // The first frames build the scene and warm the JIT; they say nothing about a steady frame.
    private const int WarmupFrames = 30;

    private readonly List<double> _milliseconds = [];
    private readonly List<long> _allocated = [];
    private long _startTicks;
    private long _startBytes;
    private int _seen;
    private int _gen0;
    private int _gen1;
    private int _gen2;

    public void BeginFrame()
    {
        if (_seen == WarmupFrames)
        {
            _gen0 = GC.CollectionCount(0);
            _gen1 = GC.CollectionCount(1);
            _gen2 = GC.CollectionCount(2);
        }

        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        // A frame lasts from the end of the one before, so what runs between frames and the cap's wait count too.
        if (_startTicks == 0)
            _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_startTicks, now).TotalMilliseconds;
        _startTicks = now;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (_seen++ < WarmupFrames)
            return;
        _milliseconds.Add(elapsed);
        _allocated.Add(bytes);
    }

    public string Summary(string what)
    {
        if (_milliseconds.Count == 0)
            return $"bench: {what}: fewer than {WarmupFrames + 1} frames ran; nothing to report.";
        var sorted = _milliseconds.Order().ToArray();
        var bytes = _allocated.Order().ToArray();
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"bench: {what}: {sorted.Length} frames after {WarmupFrames} warm-up; frame ms p50 {Percentile(sorted, 0.50):F3}, " +
            $"p95 {Percentile(sorted, 0.95):F3}, p99 {Percentile(sorted, 0.99):F3}, max {sorted[^1]:F3}; " +
            $"bytes allocated per frame mean {bytes.Average():F0}, p50 {Percentile(bytes, 0.50)}, max {bytes[^1]}; " +
            $"collections gen0 {GC.CollectionCount(0) - _gen0}, gen1 {GC.CollectionCount(1) - _gen1}, gen2 {GC.CollectionCount(2) - _gen2}");
    }

    private static T Percentile<T>(T[] sorted, double p) => sorted[(int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
