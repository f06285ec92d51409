using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>
/// Paints smooth shapes into a square texture. Shapes are given as signed distances in icon units (0 to 1 across,
/// y down; negative inside) and painted over what is there with an antialiased edge one pixel wide.
/// </summary>
public sealed class IconPainter(int size)
{
    public Texture Texture { get; } = new(size, size);

    public int Size => size;

    /// <summary>Paints everywhere <paramref name="distance"/> is below 0 in <paramref name="color"/>.</summary>
    public IconPainter Fill(Func<Vector2, float> distance, Color color)
    {
        var pixels = Texture.Pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var point = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var coverage = Math.Clamp(0.5f - distance(point) * size, 0f, 1f);
                if (coverage > 0f)
                    Blend(pixels, (y * size + x) * 4, color, coverage);
            }
        }

        Texture.MarkChanged();
        return this;
    }

    /// <summary>Paints a band <paramref name="width"/> wide centred on the outline of a shape.</summary>
    public IconPainter Stroke(Func<Vector2, float> distance, float width, Color color) =>
        Fill(p => MathF.Abs(distance(p)) - width * 0.5f, color);

    // Straight-alpha "over": the new colour with its coverage on top of what was painted before.
    private static void Blend(byte[] pixels, int i, Color color, float coverage)
    {
        var alpha = color.A * coverage;
        var below = pixels[i + 3] / 255f;
        var result = alpha + below * (1f - alpha);
        if (result <= 0f)
            return;
        pixels[i] = Mix(pixels[i], color.R, alpha, below, result);
        pixels[i + 1] = Mix(pixels[i + 1], color.G, alpha, below, result);
        pixels[i + 2] = Mix(pixels[i + 2], color.B, alpha, below, result);
        pixels[i + 3] = (byte)(result * 255f + 0.5f);
    }

    private static byte Mix(byte old, float channel, float alpha, float below, float result) =>
        (byte)Math.Clamp((channel * alpha + old / 255f * below * (1f - alpha)) / result * 255f + 0.5f, 0f, 255f);
}
