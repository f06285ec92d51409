using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Core;

/// <summary>
/// Logs what component steps, and the engine's own parts of the frame, throw without flooding the log: the first exception
/// in full, then the same one again (same component or part, step, type and message) only as a count: at most once a second
/// of real time while it goes on, and once more after it has stopped for a second, saying so. Repeats cost a lookup and an
/// increment, nothing allocated.
/// </summary>
internal sealed class StepFaults(Log log, GameTime time)
{
    private const double ReportSeconds = 1.0;

    private readonly Dictionary<Key, Tally> _tallies = [];

    public void Report(Component component, ComponentStep step, Exception exception) => Report(component, step.Name, exception);

    /// <summary>A part of the frame outside any component's step, such as the physics step or the render, threw.</summary>
    public void Report(string part, Exception exception) => Report(null, part, exception);

    private void Report(Component? component, string step, Exception exception)
    {
        var now = time.UnscaledTime;
        var key = new Key(component, step, exception.GetType(), exception.Message);
        if (_tallies.TryGetValue(key, out var tally))
        {
            tally.Repeats++;
            tally.LastThrown = now;
            tally.LastThrownFrame = time.FrameCount;
            return;
        }

        _tallies.Add(key, new Tally(now, time.FrameCount));
        log.Error($"{key.Where}: {exception}");
    }

    /// <summary>Logs the counts that are due and forgets faults that stopped; called once at the end of each frame.</summary>
    public void EndFrame()
    {
        if (_tallies.Count == 0)
            return;
        var now = time.UnscaledTime;
        foreach (var (key, tally) in _tallies)
        {
            var stopped = now - tally.LastThrown >= ReportSeconds;
            // A count is only due while it still throws; once quiet, the count waits to say that it stopped.
            var due = tally.LastThrownFrame == time.FrameCount && now - tally.LastReported >= ReportSeconds;
            if (tally.Repeats > 0 && (stopped || due))
            {
                log.Error($"{key.Where} threw the same {key.Type.Name} {tally.Repeats} more times{(stopped ? ", then stopped" : string.Empty)}: {key.Message}");
                tally.Repeats = 0;
                tally.LastReported = now;
            }

            // Removing while walking a dictionary is allowed, and the walk goes on.
            if (stopped)
                _tallies.Remove(key);
        }
    }

    private readonly record struct Key(Component? Component, string Step, Type Type, string Message)
    {
        public string Where => Component is null ? $"The engine's {Step}" : $"{Component} in {Step}";
    }

    private sealed class Tally(double firstThrown, long frame)
    {
        public int Repeats { get; set; }

        public double LastThrown { get; set; } = firstThrown;

        public long LastThrownFrame { get; set; } = frame;

        public double LastReported { get; set; } = firstThrown;
    }
}
