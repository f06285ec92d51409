using System.Numerics;

namespace Cluckdown.Engine.Mathematics;

/// <summary>Directions spread around an axis: the scatter of pellets and of sparks.</summary>
public static class Cone
{
    /// <summary>
    /// A unit direction within <paramref name="halfAngleDegrees"/> of <paramref name="axis"/>, spread evenly over the cap of
    /// the unit sphere that the cone cuts: <paramref name="u"/> chooses how far from the axis (0 on it, 1 on the rim),
    /// <paramref name="v"/> where round it, both from 0 to 1. A half angle of 180 degrees or more covers the whole sphere;
    /// 0 or less gives the axis itself.
    /// </summary>
    public static Vector3 Direction(Vector3 axis, float halfAngleDegrees, float u, float v)
    {
        var forward = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitZ;
        if (!(halfAngleDegrees > 0f))
            return forward;
        var cosRim = MathF.Cos(MathF.Min(halfAngleDegrees, 180f) * MathF.PI / 180f);
        // Even over the cap's area: the height along the axis is what is drawn evenly, not the angle.
        var cos = 1f - Math.Clamp(u, 0f, 1f) * (1f - cosRim);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (sinTurn, cosTurn) = MathF.SinCos(MathF.Tau * v);
        var (side, up) = Basis(forward);
        return Vector3.Normalize(forward * cos + (side * cosTurn + up * sinTurn) * sin);
    }

    /// <summary>A random direction within the cone, drawn from <paramref name="random"/>.</summary>
    public static Vector3 Direction(Vector3 axis, float halfAngleDegrees, RandomSource random)
    {
        var u = random.Value;
        return Direction(axis, halfAngleDegrees, u, random.Value);
    }

    /// <summary>Angle in degrees between two directions of any length.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        var cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Two unit vectors square to <paramref name="forward"/> and to each other.</summary>
    private static (Vector3 Side, Vector3 Up) Basis(Vector3 forward)
    {
        var helper = MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(helper, forward));
        return (side, Vector3.Cross(forward, side));
    }
}
