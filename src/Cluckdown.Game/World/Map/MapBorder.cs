using System.Numerics;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The edge of the play area: a hedge running round the farm at about <see cref="MeanRadius"/> metres from the middle, its line
/// wandering a few metres in and out. The same line for every seed, so the places chosen inside it stay inside.
/// </summary>
public static class MapBorder
{
    public const float MeanRadius = 66f;

    /// <summary>How far the line wanders in and out of the mean circle.</summary>
    public const float Wander = 3f;

    /// <summary>Where the lane crosses the hedge, in radians from east toward north: south-west.</summary>
    public const float GateAngle = -2.12f;

    /// <summary>Half the gap the gate closes.</summary>
    public const float GateHalfWidth = 1.8f;

    public static Vector2 GatePoint => PointAt(GateAngle);

    /// <summary>The hedge line's distance from the middle at <paramref name="angle"/> radians from east toward north.</summary>
    public static float RadiusAt(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return MeanRadius + Wander * 2f * (PerlinNoise.Sample(cos * 1.6f + 7.3f, sin * 1.6f + 2.9f) - 0.5f);
    }

    public static Vector2 PointAt(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(cos, sin) * RadiusAt(angle);
    }

    /// <summary>How far inside the hedge line <paramref name="p"/> lies, measured toward the middle; negative outside it.</summary>
    public static float Inside(Vector2 p) => RadiusAt(MathF.Atan2(p.Y, p.X)) - p.Length();
}
