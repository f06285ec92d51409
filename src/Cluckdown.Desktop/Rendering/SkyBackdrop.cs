using System.Numerics;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The sky behind the 3D view: the top colour high up, fading to the horizon colour at the horizon line and below it. The
/// picture is cleared to the horizon colour rather than painted with it, since below the horizon the ground covers nearly
/// all of it, and on software GL each pixel painted over costs as much as one that shows.
/// </summary>
internal static class SkyBackdrop
{
    /// <summary>Elevation in degrees above the horizon where the gradient reaches the top colour.</summary>
    private const float GradientTop = 40f;

    public static void Draw(int width, int height, Vector3 forward, float fieldOfViewY, EngineColor top, EngineColor horizon)
    {
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        var horizonRow = Row(0f, pitch, fieldOfViewY, height);
        var topRow = Row(GradientTop, pitch, fieldOfViewY, height);
        var topColor = top.ToRaylib();
        var horizonColor = horizon.ToRaylib();
        Raylib.ClearBackground(horizonColor);
        if (topRow > 0)
            Raylib.DrawRectangle(0, 0, width, topRow, topColor);
        if (horizonRow > topRow)
            Raylib.DrawRectangleGradientV(0, topRow, width, horizonRow - topRow, topColor, horizonColor);
    }

    /// <summary>
    /// The screen row (0 at the top) where directions at <paramref name="elevation"/> degrees appear for a view pitched
    /// <paramref name="pitch"/> degrees up; clamped far off screen for directions behind the viewer.
    /// </summary>
    public static int Row(float elevation, float pitch, float fieldOfViewY, int height)
    {
        var relative = Math.Clamp(elevation - pitch, -89f, 89f) * MathF.PI / 180f;
        var tanHalf = MathF.Tan(fieldOfViewY * MathF.PI / 360f);
        var row = height * 0.5f * (1f - MathF.Tan(relative) / tanHalf);
        return (int)Math.Clamp(row, -4f * height, 5f * height);
    }
}
