using System.Numerics;

namespace Cluckdown.Game.Mission;

/// <summary>Compass sums on the map's ground plane (X east, Z north): bearings in degrees clockwise from north.</summary>
public static class Bearings
{
    /// <summary>The bearing of <paramref name="direction"/> seen from above, 0 to 360 (0 north, 90 east).</summary>
    public static float Of(Vector3 direction)
    {
        var degrees = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>How far to turn from <paramref name="heading"/> to face <paramref name="bearing"/>: -180 to 180, positive to the right.</summary>
    public static float Turn(float heading, float bearing)
    {
        var turn = (bearing - heading) % 360f;
        if (turn > 180f)
            turn -= 360f;
        else if (turn <= -180f)
            turn += 360f;
        return turn;
    }

    /// <summary>
    /// Whether <paramref name="point"/> falls inside a view of <paramref name="verticalFieldOfView"/> degrees and
    /// <paramref name="aspect"/> (width over height) from an eye whose world-to-eye matrix is <paramref name="worldToEye"/>
    /// (forward +Z, right +X, up +Y), no nearer than <paramref name="near"/> and no further than <paramref name="far"/>.
    /// </summary>
    public static bool InView(Matrix4x4 worldToEye, Vector3 point, float verticalFieldOfView, float aspect, float near, float far)
    {
        var local = Vector3.Transform(point, worldToEye);
        if (local.Z <= near || local.Z > far)
            return false;
        var tanY = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        return MathF.Abs(local.Y) <= local.Z * tanY && MathF.Abs(local.X) <= local.Z * tanY * aspect;
    }

    /// <summary>
    /// How far off something <paramref name="height"/> metres tall is still drawn <paramref name="pixels"/> tall in a view
    /// <paramref name="screenHeight"/> pixels high of <paramref name="verticalFieldOfView"/> degrees.
    /// </summary>
    public static float FarthestDrawn(float height, float pixels, int screenHeight, float verticalFieldOfView) =>
        height * screenHeight / (pixels * 2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));
}
