using Cluckdown.Engine.Timing;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// How far a playback in the window should have come: the recording's time runs at the chosen speed of real time while it
/// is not paused, and frames are stepped while the recording is behind it. A machine too slow for the speed plays slower
/// rather than stepping ever more frames a picture to catch up.
/// </summary>
internal sealed class PlaybackClock
{
    public const int FramesPerPicture = 4;

    // Behind by more than this, the backlog is dropped: the playback goes on from where it is.
    private const double MostBehind = 0.25;

    public static readonly int[] Speeds = [1, 2, 4];

    private double _due;
    private double _played;

    public int Speed { get; private set; } = 1;

    public bool Paused { get; set; }

    /// <summary>Takes one of <see cref="Speeds"/>; others are ignored.</summary>
    public void SetSpeed(int speed)
    {
        if (Speeds.Contains(speed))
            Speed = speed;
    }

    /// <summary>Real time has passed since the last picture.</summary>
    public void Advance(double realSeconds)
    {
        if (!Paused && realSeconds > 0)
            _due += realSeconds * Speed;
    }

    /// <summary>Whether to step another recorded frame before this picture, with <paramref name="stepped"/> stepped for it already.</summary>
    public bool WantsFrame(int stepped)
    {
        if (Paused || _played >= _due)
            return false;
        if (stepped < FramesPerPicture * Speed)
            return true;
        _due = Math.Min(_due, _played + MostBehind);
        return false;
    }

    /// <summary>A recorded frame of <paramref name="delta"/> seconds (as the host gave it) was stepped.</summary>
    public void Stepped(float delta) =>
        _played += float.IsFinite(delta) ? Math.Clamp(delta, 0f, GameTime.MaximumDeltaTime) : 0f;
}
