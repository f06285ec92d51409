namespace Cluckdown.Engine.Rendering;

/// <summary>
/// The picture <see cref="MeshRenderer.FarDistance"/> is given for, and how far the switch moves in another: a mesh looks the
/// same size at twice the distance in a picture that spans half the angle, so far meshes switch in step with the picture's
/// pixels per radian.
/// </summary>
public static class FarView
{
    public const int ReferenceRows = 720;

    public const float ReferenceFieldOfView = 60f;

    /// <summary>Pixels a radian of view spans at the middle of the reference picture.</summary>
    public static readonly float ReferencePixelsPerRadian = PixelsPerRadian(ReferenceRows, ReferenceFieldOfView);

    public static float PixelsPerRadian(int rows, float fieldOfViewDegrees) => 0.5f * rows / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);

    /// <summary>What every <see cref="MeshRenderer.FarDistance"/> is multiplied by in a picture of <paramref name="rows"/> rows and the given field, at the quality level.</summary>
    public static float DistanceScale(int rows, float fieldOfViewDegrees, QualityLevel quality) =>
        PixelsPerRadian(rows, fieldOfViewDegrees) / ReferencePixelsPerRadian * quality.FarScale;
}
