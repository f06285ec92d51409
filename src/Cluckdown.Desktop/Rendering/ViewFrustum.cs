using System.Numerics;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The pyramid the picture sees, from the eye out to the draw distance: a cheap test for whether a bounding sphere can
/// show at all. Its sides are the picture's own edges, so a sphere just off the top or the side of the screen is dropped,
/// which a cone round the picture would keep (on a wide screen a cone holds half as much again as the picture shows).
/// Spheres smaller than half a pixel are dropped too: on software GL each draw costs far more than such a dot is worth.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _apex;
    private readonly Vector3 _forward;

    // Outward normals of the four sides; each side passes through the apex.
    private readonly Vector3 _right;
    private readonly Vector3 _left;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;
    private readonly float _reach;
    private readonly float _pixelsPerRadian;

    /// <param name="apex">Where the eye is.</param>
    /// <param name="forward">Where it looks; any length.</param>
    /// <param name="up">The picture's up, roughly square to <paramref name="forward"/>; any length.</param>
    /// <param name="fieldOfViewY">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    /// <param name="reach">Metres ahead of the apex (along <paramref name="forward"/>) beyond which nothing is drawn: the far clip plane.</param>
    /// <param name="pixelRows">Height of the picture in pixels.</param>
    public ViewFrustum(Vector3 apex, Vector3 forward, Vector3 up, float fieldOfViewY, float aspect, float reach, int pixelRows)
    {
        var tanY = MathF.Tan(fieldOfViewY * MathF.PI / 360f);
        var tanX = tanY * aspect;
        _apex = apex;
        _forward = Vector3.Normalize(forward);
        var side = Vector3.Normalize(Vector3.Cross(up, _forward));
        var upright = Vector3.Cross(_forward, side);
        _right = Vector3.Normalize(side - _forward * tanX);
        _left = Vector3.Normalize(-side - _forward * tanX);
        _top = Vector3.Normalize(upright - _forward * tanY);
        _bottom = Vector3.Normalize(-upright - _forward * tanY);
        _reach = reach;
        _pixelsPerRadian = 0.5f * Math.Max(pixelRows, 1) / tanY;
    }

    public bool MayShow(Vector3 center, float radius)
    {
        var offset = center - _apex;
        var along = Vector3.Dot(offset, _forward);
        if (along > _reach + radius || along < -radius)
            return false;
        if (Vector3.Dot(offset, _right) > radius || Vector3.Dot(offset, _left) > radius ||
            Vector3.Dot(offset, _top) > radius || Vector3.Dot(offset, _bottom) > radius)
            return false;
        var distanceSquared = offset.LengthSquared();
        return distanceSquared <= radius * radius || PixelRadius(MathF.Sqrt(distanceSquared), radius) >= 0.5f;
    }

    /// <summary>About how many pixels the radius of a sphere spans on the picture.</summary>
    public float PixelRadius(Vector3 center, float radius) => PixelRadius(Vector3.Distance(center, _apex), radius);

    private float PixelRadius(float distance, float radius) => radius * _pixelsPerRadian / MathF.Max(distance, 1e-3f);
}
