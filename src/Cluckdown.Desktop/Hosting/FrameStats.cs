/*
 * Times a run frame by frame for a host loop, which calls BeginFrame before and EndFrame after
 * each engine step, on the same thread since allocation is counted per thread. EndFrame compares
 * the engine's load count with the last one it saw: a change opens a new scene record and empties
 * the steady samples, otherwise the frame goes to the latest scene and, past the warm-up, to the
 * sample lists. Summary turns both into text after the loop.
 */
using System.Diagnostics;
using System.Globalization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Per-frame time, allocation and triangle figures for --bench, printed when the run ends: a line for each scene the run
/// loaded (its load frame and its longest frames after it), then the percentiles of the last scene's steady frames.
/// </summary>
internal sealed class FrameStats(GameEngine engine, Func<int>? triangles = null)
{
    // A scene's first frames build it and warm the JIT; they say nothing about a steady frame.
    private const int WarmupFrames = 30;

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    private readonly List<SceneFrames> _scenes = [];
    /// <summary>
    /// The sample lists hold only frames past the warm-up since the latest load, in the order they
    /// ran.
    /// </summary>
    private readonly List<double> _milliseconds = [];
    private readonly List<long> _allocated = [];
    private readonly List<int> _triangles = [];
    private readonly List<double> _threadMilliseconds = [];
    private long _startTicks;
    /// <summary>
    /// NaN until a frame has ended, so the first difference is NaN too and is kept out of the
    /// samples.
    /// </summary>
    private double _threadStart = double.NaN;
    private long _startBytes;
    private int _startGen2;
    private int _loadsSeen;
    /// <summary>
    /// Frames ended since the latest load, not counting the load frame itself.
    /// </summary>
    private int _seen;
    private int _gen0;
    private int _gen1;
    private int _gen2;

    public void BeginFrame()
    {
        // True just as the first measured frame begins, so the summary's collection counts leave
        // out loading and warm-up.
        if (_seen == WarmupFrames)
            (_gen0, _gen1, _gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        // Bytes and gen2 collections span only begin to end, unlike the elapsed time, which runs
        // from one end to the next.
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startGen2 = GC.CollectionCount(2);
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
        var gen2 = GC.CollectionCount(2) - _startGen2;
        var threadNow = ThreadClock.Milliseconds();
        var threadElapsed = threadNow - _threadStart;
        _threadStart = threadNow;
        var scenes = engine.Scenes;
        if (scenes.LoadCount != _loadsSeen)
        {
            _loadsSeen = scenes.LoadCount;
            var shownAt = (DateTime.Now - ProcessStart).TotalSeconds;
            // The previous scene's name is read before the new record is added, while it is still
            // last in the list.
            _scenes.Add(new SceneFrames(scenes.ActiveSceneName, _scenes.Count > 0 ? _scenes[^1].Name : null, elapsed, bytes, gen2, shownAt));
            _milliseconds.Clear();
            _allocated.Clear();
            _triangles.Clear();
            _threadMilliseconds.Clear();
            _seen = 0;
            return;
        }

        if (_scenes.Count > 0)
            _scenes[^1].Add(elapsed, gen2, threadElapsed, bytes);
        // The count is compared before it grows: frames 1 to 30 see 0 to 29 and return, and frame
        // 31 sees 30 and is the first sampled.
        if (_seen++ < WarmupFrames)
            return;
        _milliseconds.Add(elapsed);
        _allocated.Add(bytes);
        if (double.IsFinite(threadElapsed))
            _threadMilliseconds.Add(threadElapsed);
        if (triangles is not null)
            _triangles.Add(triangles());
    }

    public string Summary(string what)
    {
        var lines = string.Join(Environment.NewLine, _scenes.Select(s => s.Summary()));
        var steady = Steady(what);
        return lines.Length == 0 ? steady : lines + Environment.NewLine + steady;
    }

    private string Steady(string what)
    {
        if (_milliseconds.Count == 0)
            return $"bench: {what}: fewer than {WarmupFrames + 1} frames ran after the scene's load; nothing to report.";
        var sorted = _milliseconds.Order().ToArray();
        var bytes = _allocated.Order().ToArray();
        var c = CultureInfo.InvariantCulture;
        var drawn = _triangles.Count == 0 ? "" : string.Create(c, $"triangles drawn p50 {Percentile(_triangles.Order().ToArray(), 0.50)}; ");
        var thread = _threadMilliseconds.Count == 0 ? "" : string.Create(c, $"main thread's own time ms p50 {Percentile(_threadMilliseconds.Order().ToArray(), 0.50):F3}; ");
        return string.Create(c,
            $"bench: {what}: {sorted.Length} frames after {WarmupFrames} warm-up; frame ms p50 {Percentile(sorted, 0.50):F3}, " +
            $"p95 {Percentile(sorted, 0.95):F3}, p99 {Percentile(sorted, 0.99):F3}, max {sorted[^1]:F3}; {drawn}{thread}" +
            $"bytes allocated per frame mean {bytes.Average():F0}, p50 {Percentile(bytes, 0.50)}, max {bytes[^1]}; " +
            $"collections gen0 {GC.CollectionCount(0) - _gen0}, gen1 {GC.CollectionCount(1) - _gen1}, gen2 {GC.CollectionCount(2) - _gen2}");
    }

    /// <summary>
    /// Nearest rank, without interpolation: p50 of 5 values takes index ceil(2.5) - 1 = 2. The
    /// array must be sorted and not empty, which callers check first.
    /// </summary>
    private static T Percentile<T>(T[] sorted, double p) => sorted[(int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
