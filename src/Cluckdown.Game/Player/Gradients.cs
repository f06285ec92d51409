using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Player;

/// <summary>White pictures whose alpha falls away smoothly, for glows that take their colour from the image they are drawn in.</summary>
internal static class Gradients
{
    private const int Size = 64;

    /// <summary>Clear in the middle, opaque at the rim, like the edge of sight going red.</summary>
    public static Texture Vignette()
    {
        var texture = new Texture(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                var reach = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - 0.35f) / 0.85f, 0f, 1f);
                Put(texture, x, y, reach * reach * (3f - 2f * reach));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>A strip that is opaque at one end and clear at the other: from its top (or left) end when <paramref name="fromStart"/>.</summary>
    public static Texture Edge(bool vertical, bool fromStart)
    {
        var texture = vertical ? new Texture(1, Size) : new Texture(Size, 1);
        for (var i = 0; i < Size; i++)
        {
            var t = (i + 0.5f) / Size;
            var strength = 1f - (fromStart ? t : 1f - t);
            if (vertical)
                Put(texture, 0, i, strength * strength);
            else
                Put(texture, i, 0, strength * strength);
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>A white pixel of that alpha, written straight into the pixels: the caller marks the texture changed once.</summary>
    private static void Put(Texture texture, int x, int y, float alpha)
    {
        var i = (y * texture.Width + x) * 4;
        texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = 255;
        texture.Pixels[i + 3] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
    }
}
