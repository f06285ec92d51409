using System.Diagnostics;
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Bench;

/// <summary>
/// What recording a replay costs a frame of the 30-chicken mission, standing and running (the look moving every frame):
/// the time spent in the recorder (each frame's record, and the check value it adds every second of game time), the
/// bytes a frame takes in memory and in the file, and what it allocates. The recorder is timed on its own, with a
/// timer's own cost measured on an empty tap and taken off, since a microsecond is lost in a frame's noise.
/// <c>dotnet run -c Release --project bench/Cluckdown.Bench -- recording [FRAMES]</c> (36000 is ten minutes).
/// </summary>
public static class RecordingCost
{
    public const string Command = "recording";

    private const int WarmupFrames = 1200;

    public static void Run(string[] args)
    {
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 36000;
        Report("standing", ThirtyChickenMission.Standing(), frames);
        Report("running", ThirtyChickenMission.Running(), frames);
    }

    private static void Report(string what, GameEngine engine, int frames)
    {
        engine.Step(WarmupFrames, 1f / 60f);
        var empty = new TimedTap(null);
        engine.Input.Tap = empty;
        engine.Step(frames / 4, 1f / 60f);
        engine.Input.Tap = null;

        var recorder = ReplayRecorder.Start(engine, new ReplayHeader("bench", "bench", 1, [], default, engine.Prefs.Snapshot(), []));
        var timed = new TimedTap(recorder);
        engine.Input.Tap = timed;
        var gen2 = GC.CollectionCount(2);
        engine.Step(frames, 1f / 60f);
        gen2 = GC.CollectionCount(2) - gen2;
        engine.Input.Tap = null;

        var checks = new CheckTap(engine);
        engine.Input.Tap = checks;
        engine.Step(frames / 4, 1f / 60f);
        engine.Input.Tap = null;

        using var file = new MemoryStream();
        ReplayFile.Write(file, recorder.ToReplay());
        var timer = empty.MeanMicroseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"recording, 30 chickens {what}, {frames} frames: microseconds a frame mean {timed.MeanMicroseconds - timer:F3}, " +
            $"p50 {timed.Percentile(0.50) - timer:F3}, p99 {timed.Percentile(0.99) - timer:F3}, max {timed.Percentile(1.0) - timer:F1} (timer {timer:F3}); " +
            $"bytes a frame {(double)recorder.FrameBytes / frames:F2} in memory, {(double)file.Length / frames:F2} in the file " +
            $"({file.Length / 1024.0:F0} KiB); allocated a frame {(double)timed.Allocated / frames:F1}, gen-2 collections {gen2}; " +
            $"the check value alone, once a second: {checks.Timed.MeanMicroseconds - timer:F1} microseconds, " +
            $"{(checks.Timed.MeanMicroseconds - timer) / 60:F3} a frame; the full one, at the end: {FullCheck(engine):F1} microseconds"));
    }

    /// <summary>The full check once, as a recording makes it at its end, with the caches as the frame before left them.</summary>
    private static double FullCheck(GameEngine engine)
    {
        var times = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            engine.Step(1f / 60f);
            var start = Stopwatch.GetTimestamp();
            StateCheck.Full(engine);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        return times.Order().ElementAt(times.Count / 2);
    }

    /// <summary>A check value of the game's state every 60th frame, as the recorder makes one a second, timed alone.</summary>
    private sealed class CheckTap(GameEngine engine) : IInputTap
    {
        private int _frame;

        public TimedTap Timed { get; } = new(new Checker(engine));

        public void Taken(InputFrame frame)
        {
            if (++_frame % 60 == 0)
                Timed.Taken(frame);
        }

        private sealed class Checker(GameEngine engine) : IInputTap
        {
            public ulong Last { get; private set; }

            public void Taken(InputFrame frame) => Last = StateCheck.Moving(engine);
        }
    }

    /// <summary>Times another tap (or none, for the timer's own cost), frame by frame.</summary>
    private sealed class TimedTap(IInputTap? inner) : IInputTap
    {
        private readonly List<double> _microseconds = [];

        public long Allocated { get; private set; }

        public double MeanMicroseconds => _microseconds.Average();

        public void Taken(InputFrame frame)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            inner?.Taken(frame);
            var ticks = Stopwatch.GetTimestamp() - start;
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            _microseconds.Add(ticks * 1e6 / Stopwatch.Frequency);
        }

        public double Percentile(double p)
        {
            var sorted = _microseconds.Order().ToArray();
            return sorted[(int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        }
    }
}
