using System.Numerics;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Desktop.Rendering;

/// <summary>The four corners of a particle turned to face the eye, and how much of its colour the fog leaves.</summary>
internal static class Billboard
{
    /// <summary>A flake is this many times longer than it is wide.</summary>
    public const float FlakeLength = 2.5f;

    /// <summary>
    /// Corners in order round the quad (for a flake, the diamond's tips). <paramref name="right"/> and
    /// <paramref name="up"/> are the eye's unit axes; <paramref name="size"/> the width in metres;
    /// <paramref name="rotationDegrees"/> turns it in the plane facing the eye.
    /// </summary>
    public static void Corners(Vector3 centre, Vector3 right, Vector3 up, float size, float rotationDegrees, ParticleShape shape, Span<Vector3> corners)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathF.PI / 180f);
        var across = (right * cos + up * sin) * (size * 0.5f);
        var along = (up * cos - right * sin) * (size * 0.5f);
        if (shape == ParticleShape.Flake)
        {
            along *= FlakeLength;
            corners[0] = centre + along;
            corners[1] = centre - across;
            corners[2] = centre - along;
            corners[3] = centre + across;
            return;
        }

        corners[0] = centre - across + along;
        corners[1] = centre - across - along;
        corners[2] = centre + across - along;
        corners[3] = centre + across + along;
    }

    /// <summary>
    /// The share of a particle's own colour left after the exponential-squared fog of the lit shader, so billboards
    /// fade into the haze as the meshes round them do.
    /// </summary>
    public static float Clear(float distance, float fogDensity)
    {
        var depth = MathF.Max(distance, 0f) * MathF.Max(fogDensity, 0f);
        return MathF.Exp(-depth * depth);
    }
}
