/*
 * Converts engine float colours to raylib byte colours, directly or as a tint over a palette
 * colour, both through one clamp and rounding.
 */
using EngineColor = Cluckdown.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.UI;

internal static class ColorConversion
{
    public static RaylibColor ToRaylib(this EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Multiplies a palette colour by an engine tint, alpha included.</summary>
    public static RaylibColor Tinted(this RaylibColor color, EngineColor tint) =>
        new(ToByte(color.R / 255f * tint.R), ToByte(color.G / 255f * tint.G), ToByte(color.B / 255f * tint.B), ToByte(color.A / 255f * tint.A));

    /// <summary>
    /// Clamping first keeps channels above 1 from overflowing the byte; adding 0.5 makes the
    /// truncating cast round to nearest, so 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
