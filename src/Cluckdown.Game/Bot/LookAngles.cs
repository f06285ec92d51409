using System.Numerics;

namespace Cluckdown.Game.Bot;

/// <summary>
/// Directions as a view's heading and elevation, in degrees: yaw turns right from +Z (the way the look turns for mouse travel
/// to the right), pitch is up from the level.
/// </summary>
public static class LookAngles
{
    private const float ToDegrees = 180f / MathF.PI;

    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * ToDegrees;

    public static float Pitch(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-6f ? MathF.Asin(Math.Clamp(direction.Y / length, -1f, 1f)) * ToDegrees : 0f;
    }

    /// <summary>The unit direction of a heading and an elevation.</summary>
    public static Vector3 Direction(float yaw, float pitch)
    {
        float y = yaw / ToDegrees, p = pitch / ToDegrees;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float Difference(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }

    /// <summary>Degrees between two directions.</summary>
    public static float Between(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * ToDegrees;
    }
}
