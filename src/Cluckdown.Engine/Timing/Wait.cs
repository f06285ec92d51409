namespace Cluckdown.Engine.Timing;

/// <summary>What a routine yields to pause. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Seconds to wait, on unscaled time when <see cref="Unscaled"/>, else on game time.</summary>
    internal abstract float Length { get; }

    internal abstract bool Unscaled { get; }
}
