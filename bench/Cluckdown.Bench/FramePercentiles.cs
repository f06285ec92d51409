using System.Diagnostics;
using System.Globalization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>
/// Times every frame of the 30-chicken mission one by one, for what an average hides: the percentiles of the frame time,
/// the bytes allocated per frame and the collections of each generation over the run. A run of 36000 frames is ten
/// minutes of a mission at 60 frames a second.
/// <c>dotnet run -c Release --project bench/Cluckdown.Bench -- frames [FRAMES]</c>
/// </summary>
public static class FramePercentiles
{
    public const string Command = "frames";

    // Twenty seconds of play before the timing starts: the JIT recompiles the hot methods with what it has learned
    // over the first several hundred frames, and until then a frame takes several times as long.
    private const int WarmupFrames = 1200;

    public static void Run(string[] args)
    {
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;
        Report("standing", ThirtyChickenMission.Standing(), frames);
        Report("running", ThirtyChickenMission.Running(), frames);
    }

    private static void Report(string what, GameEngine engine, int frames)
    {
        engine.Step(WarmupFrames, 1f / 60f);
        var milliseconds = new double[frames];
        var bytes = new long[frames];
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Step(1f / 60f);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var meanMilliseconds = milliseconds.Average();
        var mean = bytes.Average();
        var worst = Array.IndexOf(bytes, bytes.Max());
        Array.Sort(milliseconds);
        Array.Sort(bytes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"30 chickens, {what}, {frames} frames: ms mean {meanMilliseconds:F3}, p50 {At(milliseconds, 0.50):F3}, p95 {At(milliseconds, 0.95):F3}, " +
            $"p99 {At(milliseconds, 0.99):F3}, max {milliseconds[^1]:F3}; bytes a frame mean {mean:F0}, max {bytes[^1]} (frame {worst}); " +
            $"collections gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}"));
    }

    private static T At<T>(T[] sorted, double p) => sorted[(int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
