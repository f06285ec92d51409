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

    private double _nextMilliseconds = double.NaN;
    private double _longestLater;
    private int _longestLaterFrame;
    private int _slowLaterFrames;
    private int _gen2Later;

    public string Name { get; } = name;

    /// <summary>Frames after the one that built the scene.</summary>
    public int Frames { get; private set; }

    public void Add(double milliseconds, int gen2)
    {
        Frames++;
        _gen2Later += gen2;
        if (double.IsNaN(_nextMilliseconds))
        {
            _nextMilliseconds = milliseconds;
            return;
        }

        if (milliseconds >= SlowFrameMilliseconds)
            _slowLaterFrames++;
        if (milliseconds > _longestLater)
            (_longestLater, _longestLaterFrame) = (milliseconds, Frames);
    }

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var from = cameFrom is null ? "" : $" from '{cameFrom}'";
        var next = double.IsNaN(_nextMilliseconds) ? "none" : _nextMilliseconds.ToString("F1", c) + " ms";
        return string.Create(c,
            $"bench: scene '{Name}'{from}: first shown {shownAtSeconds:F3} s after the process started; load frame {loadMilliseconds:F1} ms ({loadBytes / 1048576.0:F1} MB allocated, gen2 {loadGen2}), " +
            $"next frame {next}, longest later frame {_longestLater:F1} ms (frame {_longestLaterFrame} after the load), " +
            $"later frames of {SlowFrameMilliseconds:F1} ms or more {_slowLaterFrames}, gen2 collections after the load {_gen2Later}; {Frames} frames");
    }
}
