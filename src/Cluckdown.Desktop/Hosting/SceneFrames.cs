using System.Globalization;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// One scene's frames in a --bench run: the frame that built it, the one after (which draws it for the first time), and the
/// longest frame after those, which is where anything done for the first time in play shows; and when it was first shown,
/// counted from the process's start as the system records it, which is how long a player waits for it.
/// </summary>
internal sealed class SceneFrames(string name, string? cameFrom, double loadMilliseconds, long loadBytes, int loadGen2, double shownAtSeconds)
{
    /// <summary>Frames of play this long or longer are counted: at 30 frames a second they would be missed.</summary>
    public const double SlowFrameMilliseconds = 33.4;

    /// <summary>Slow frames listed by their number after the load, so a script's moments can be matched to them.</summary>
    private const int SlowFramesListed = 8;

    /// <summary>
    /// Frames after the first two that cost the main thread the most of its own time: what a frame does for the first time
    /// shows there even on a machine so busy that every frame's wall time is long.
    /// </summary>
    private const int CostliestListed = 5;

    private readonly List<(int Frame, double Milliseconds)> _slow = [];
    private readonly List<(int Frame, double Thread, long Bytes)> _costliest = [];
    private double _nextMilliseconds = double.NaN;
    private double _longestLater;
    private int _longestLaterFrame;
    private int _slowLaterFrames;
    private int _gen2Later;

    public string Name { get; } = name;

    /// <summary>Frames after the one that built the scene.</summary>
    public int Frames { get; private set; }

    public void Add(double milliseconds, int gen2, double threadMilliseconds, long bytes)
    {
        Frames++;
        _gen2Later += gen2;
        if (double.IsNaN(_nextMilliseconds))
        {
            _nextMilliseconds = milliseconds;
            return;
        }

        if (double.IsFinite(threadMilliseconds))
            KeepCostliest(threadMilliseconds, bytes);

        if (milliseconds >= SlowFrameMilliseconds && _slowLaterFrames++ < SlowFramesListed)
            _slow.Add((Frames, milliseconds));
        if (milliseconds > _longestLater)
            (_longestLater, _longestLaterFrame) = (milliseconds, Frames);
    }

    private void KeepCostliest(double threadMilliseconds, long bytes)
    {
        if (_costliest.Count == CostliestListed && threadMilliseconds <= _costliest[^1].Thread)
            return;
        if (_costliest.Count == CostliestListed)
            _costliest.RemoveAt(_costliest.Count - 1);
        var at = _costliest.FindIndex(f => f.Thread < threadMilliseconds);
        _costliest.Insert(at < 0 ? _costliest.Count : at, (Frames, threadMilliseconds, bytes));
    }

    private string Costliest(IFormatProvider c) =>
        _costliest.Count == 0 ? "" : "; costliest to the main thread: " +
            string.Join(", ", _costliest.Select(f => string.Create(c, $"frame {f.Frame}: {f.Thread:F1} ms, {f.Bytes / 1024.0:F0} KB")));

    private string Listed(IFormatProvider c) =>
        _slow.Count == 0 ? "" : " (" + string.Join(", ", _slow.Select(s => string.Create(c, $"frame {s.Frame}: {s.Milliseconds:F1} ms"))) + ")";

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var from = cameFrom is null ? "" : $" from '{cameFrom}'";
        var next = double.IsNaN(_nextMilliseconds) ? "none" : _nextMilliseconds.ToString("F1", c) + " ms";
        return string.Create(c,
            $"bench: scene '{Name}'{from}: first shown {shownAtSeconds:F3} s after the process started; load frame {loadMilliseconds:F1} ms ({loadBytes / 1048576.0:F1} MB allocated, gen2 {loadGen2}), " +
            $"next frame {next}, longest later frame {_longestLater:F1} ms (frame {_longestLaterFrame} after the load), " +
            $"later frames of {SlowFrameMilliseconds:F1} ms or more {_slowLaterFrames}{Listed(c)}, gen2 collections after the load {_gen2Later}{Costliest(c)}; {Frames} frames");
    }
}
