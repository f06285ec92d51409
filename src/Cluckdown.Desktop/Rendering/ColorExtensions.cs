/*
 * Converts the engine's float colours to raylib's byte colours, channel by channel.
 */
using EngineColor = Cluckdown.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

internal static class ColorExtensions
{
    public static RaylibColor ToRaylib(this EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// 0.5 gives 127.5, rounded to 128; 1.2 gives 306, clamped to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
