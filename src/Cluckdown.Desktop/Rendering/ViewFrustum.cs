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

    public bool MayShow(Vector3 center, float radius) => MayShow(center, new Vector3(radius), radius);

    /// <summary>
    /// Whether a shape inside both a box (its centre and half its size along each world axis) and a sphere round the same
    /// centre can show: a flat tile of ground is far thinner than the sphere round it, and a round bush far smaller than
    /// the box, so each side of the pyramid is tried against whichever of the two reaches less far out.
    /// </summary>
    public bool MayShow(Vector3 center, Vector3 halfSize, float radius)
    {
        var offset = center - _apex;
        var along = Vector3.Dot(offset, _forward);
        if (along > _reach + Reach(_forward, halfSize, radius) || along < -Reach(_forward, halfSize, radius))
            return false;
        if (Vector3.Dot(offset, _right) > Reach(_right, halfSize, radius) || Vector3.Dot(offset, _left) > Reach(_left, halfSize, radius) ||
            Vector3.Dot(offset, _top) > Reach(_top, halfSize, radius) || Vector3.Dot(offset, _bottom) > Reach(_bottom, halfSize, radius))
            return false;
        var distanceSquared = offset.LengthSquared();
        return distanceSquared <= radius * radius || PixelRadius(MathF.Sqrt(distanceSquared), radius) >= 0.5f;
    }

    /// <summary>How far the shape reaches from its centre along the unit <paramref name="direction"/>, at most.</summary>
    private static float Reach(Vector3 direction, Vector3 halfSize, float radius) =>
        MathF.Min(radius, Vector3.Dot(Vector3.Abs(direction), halfSize));

    /// <summary>About how many pixels the radius of a sphere spans on the picture.</summary>
    public float PixelRadius(Vector3 center, float radius) => PixelRadius(Vector3.Distance(center, _apex), radius);

    /// <summary>
    /// About how many pixels tall something <paramref name="height"/> metres tall would stand at the nearest point of a box (its
    /// centre and half its size along each world axis) to the eye: the most that detail spread through the box can show.
    /// </summary>
    public float PixelHeightNearest(Vector3 center, Vector3 halfSize, float height) => PixelRadius(NearestDistance(center, halfSize), height);

    /// <summary>How far the eye is from the nearest point of a box (its centre and half its size along each world axis); 0 inside it.</summary>
    public float NearestDistance(Vector3 center, Vector3 halfSize) => Vector3.Max(Vector3.Abs(center - _apex) - halfSize, Vector3.Zero).Length();

    private float PixelRadius(float distance, float radius) => radius * _pixelsPerRadian / MathF.Max(distance, 1e-3f);
}
