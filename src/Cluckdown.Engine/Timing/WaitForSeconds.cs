namespace Cluckdown.Engine.Timing;

/// <summary>Waits a number of seconds of game time; at time scale 0 it never finishes.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override float Length => Seconds;

    internal override bool Unscaled => false;
}
