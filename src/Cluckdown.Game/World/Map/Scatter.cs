using System.Numerics;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.World.Map;

/// <summary>Random places on the ground plane, spread evenly over their area: the map's builders draw their candidates here.</summary>
public static class Scatter
{
    /// <summary>A point anywhere in the disc, as likely in any square metre of it as in another.</summary>
    public static Vector2 InDisc(RandomSource random, Vector2 centre, float radius) => InRing(random, centre, 0f, radius);

    /// <summary>A point between <paramref name="inner"/> and <paramref name="outer"/> metres from <paramref name="centre"/>.</summary>
    public static Vector2 InRing(RandomSource random, Vector2 centre, float inner, float outer)
    {
        var angle = random.Range(0f, MathF.Tau);
        // The square root spreads the points evenly over the ring instead of crowding its inner edge.
        var r = MathF.Sqrt(random.Range(inner * inner, outer * outer));
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }
}
