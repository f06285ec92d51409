namespace Cluckdown.Engine.Timing;

/// <summary>Waits a number of seconds of unscaled time, so it finishes even while the game is frozen.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override float Length => Seconds;

    internal override bool Unscaled => true;
}
