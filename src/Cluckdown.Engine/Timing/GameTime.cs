namespace Cluckdown.Engine.Timing;

/// <summary>
/// The one clock of the game, read once per frame. Game time runs at <see cref="TimeScale"/> times real time;
/// unscaled time always runs, for what must move while the game is frozen (ad overlays, the console, service menus).
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time per fixed (physics) step: 50 Hz.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most fixed steps one frame runs: physics catches up this far and no further.</summary>
    public const int MaximumFixedStepsPerFrame = 8;

    /// <summary>
    /// A frame longer than this (a stall, a dragged window), in real or game time, counts as this long: as long as the
    /// fixed steps catch up in one frame, so the clock, the brains and the fuses never run ahead of the bodies.
    /// </summary>
    public const float MaximumDeltaTime = MaximumFixedStepsPerFrame * FixedDeltaTime;

    private float _timeScale = 1f;
    private float _frameDeltaTime;

    /// <summary>Rate of game time: 0 freezes it (delta 0, waits and fades halt) while frames still run; 1 is normal speed.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rate is negative, infinite or not a number: none of them is a speed a clock can run at.</exception>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"{value} is no time scale: it is a finite number, 0 or more.");
    }

    /// <summary>
    /// Game seconds since the last frame: unscaled delta times the time scale. Inside fixed steps (and the collision
    /// notifications they raise) it is <see cref="FixedDeltaTime"/> instead.
    /// </summary>
    public float DeltaTime { get; private set; }

    /// <summary>
    /// How far game time has gone from the latest fixed step towards the next one, from 0 to 1. Moving bodies are
    /// drawn that far between their last two fixed poses, so motion simulated at 50 Hz looks smooth on any screen.
    /// </summary>
    public float FixedStepFraction { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Delta time smoothed over recent frames, for motion that should not jitter with frame pacing.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started, whatever the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame's real time as the host gave it, before it was clamped: what a replay plays the frame with.</summary>
    internal float GivenDelta { get; private set; }

    /// <summary>The clock as the running frame found it, before it advanced: where a replay that starts in this frame starts it.</summary>
    internal ClockState FrameStart { get; private set; }

    /// <summary>Puts the clock where <paramref name="start"/> says a frame found it; the next <see cref="Advance"/> is that frame's.</summary>
    internal void Resume(ClockState start)
    {
        Time = start.Time;
        UnscaledTime = start.UnscaledTime;
        FrameCount = start.FrameCount;
        SmoothDeltaTime = start.SmoothDeltaTime;
        FixedStepFraction = start.FixedStepFraction;
        TimeScale = start.TimeScale;
    }

    internal void Advance(float unscaledDelta)
    {
        FrameStart = new ClockState(Time, UnscaledTime, FrameCount, _timeScale, SmoothDeltaTime, FixedStepFraction);
        GivenDelta = unscaledDelta;
        UnscaledDeltaTime = float.IsFinite(unscaledDelta) ? Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime) : 0f;
        DeltaTime = MathF.Min(UnscaledDeltaTime * _timeScale, MaximumDeltaTime);
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }

    internal void BeginFixedSteps()
    {
        _frameDeltaTime = DeltaTime;
        DeltaTime = FixedDeltaTime;
    }

    internal void EndFixedSteps(double timeSinceLastStep)
    {
        DeltaTime = _frameDeltaTime;
        FixedStepFraction = (float)Math.Clamp(timeSinceLastStep / FixedDeltaTime, 0.0, 1.0);
    }
}
