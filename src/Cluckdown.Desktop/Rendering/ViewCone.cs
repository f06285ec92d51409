using System.Numerics;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// A cone around the view that holds the whole picture, cut off at the draw distance: a cheap test for whether a bounding
/// sphere can show at all. It is slightly wider than the frustum, so it never drops something on the edge of the screen.
/// Spheres smaller than half a pixel are dropped too: on software GL each draw costs far more than such a dot is worth.
/// </summary>
internal readonly struct ViewCone
{
    private readonly Vector3 _apex;
    private readonly Vector3 _forward;
    private readonly float _sin;
    private readonly float _cos;
    private readonly float _reach;
    private readonly float _smallestRadiusPerMetre;

    /// <param name="apex">Where the eye is.</param>
    /// <param name="forward">Where it looks; any length.</param>
    /// <param name="fieldOfViewY">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    /// <param name="reach">Metres from the apex beyond which nothing is drawn.</param>
    /// <param name="pixelRows">Height of the picture in pixels.</param>
    public ViewCone(Vector3 apex, Vector3 forward, float fieldOfViewY, float aspect, float reach, int pixelRows)
    {
        var tanY = MathF.Tan(fieldOfViewY * MathF.PI / 360f);
        var tanX = tanY * aspect;
        var halfAngle = MathF.Atan(MathF.Sqrt(tanX * tanX + tanY * tanY));
        _apex = apex;
        _forward = Vector3.Normalize(forward);
        _sin = MathF.Sin(halfAngle);
        _cos = MathF.Cos(halfAngle);
        _reach = reach;
        _smallestRadiusPerMetre = 0.5f * 2f * tanY / Math.Max(pixelRows, 1);
    }

    public bool MayShow(Vector3 center, float radius)
    {
        var offset = center - _apex;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared <= radius * radius)
            return true;
        var distance = MathF.Sqrt(distanceSquared);
        if (distance - radius > _reach || radius < distance * _smallestRadiusPerMetre)
            return false;
        var along = Vector3.Dot(offset, _forward);
        var across = MathF.Sqrt(MathF.Max(0f, distanceSquared - along * along));
        // Distance from the sphere's centre to the cone's surface, positive outside it.
        return across * _cos - along * _sin <= radius;
    }
}
