using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// How often a flock's steps may sound, one engine's birds together: a patter a few times a second, however many hens run
/// by, so the ear hears feet on the grass rather than a rattle, and a running flock costs a few sounds a second, not dozens.
/// </summary>
public sealed class Footfalls
{
    /// <summary>The fewest seconds between two steps heard.</summary>
    public const double Gap = 0.125;

    private double _next = double.NegativeInfinity;

    /// <summary>The engine's one, made the first time it is asked for.</summary>
    public static Footfalls Of(GameEngine engine)
    {
        if (engine.Services.Find<Footfalls>() is { } footfalls)
            return footfalls;
        footfalls = new Footfalls();
        engine.Services.Add(footfalls);
        return footfalls;
    }

    /// <summary>Whether a step landing at <paramref name="now"/> (seconds of game time) may sound; if so it takes its turn.</summary>
    public bool Take(double now)
    {
        if (now < _next)
            return false;
        _next = now + Gap;
        return true;
    }
}
