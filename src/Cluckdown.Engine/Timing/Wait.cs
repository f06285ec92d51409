namespace Cluckdown.Engine.Timing;

/// <summary>What a routine yields to pause. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    internal abstract bool IsDone(GameTime time, double gameStart, double unscaledStart);
}
