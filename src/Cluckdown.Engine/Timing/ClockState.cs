namespace Cluckdown.Engine.Timing;

/// <summary>What the clock carries from one frame to the next; with the fixed step's remainder, all a frame's timing starts from.</summary>
public readonly record struct ClockState(
    double Time, double UnscaledTime, long FrameCount, float TimeScale, float SmoothDeltaTime, float FixedStepFraction);
