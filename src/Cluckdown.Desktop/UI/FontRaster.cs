using Raylib_cs;

namespace Cluckdown.Desktop.UI;

/// <summary>
/// A TTF face rasterised into its glyph atlas, with mipmaps, on the CPU. Rasterising needs no window, so it can run on
/// any thread while the window is being made; <see cref="Upload"/> then needs the GL context, on the window's thread.
/// </summary>
/// <remarks>The steps and the padding are those of raylib's own LoadFontEx, so the atlas comes out the same.</remarks>
internal sealed unsafe class FontRaster
{
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int glyphCount)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        GlyphCount = glyphCount;
    }

    public int GlyphCount { get; }

    /// <summary>Rasterises the face at <paramref name="path"/>; null when the file is missing or is no font raylib reads.</summary>
    public static FontRaster? Load(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
            return null;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // The mipmaps are made here rather than by the driver: its own mipmap generation costs software GL about
        // 100 ms the first time it runs, which a player would wait through at every start.
        Raylib.ImageMipmaps(ref atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length);
    }

    /// <summary>Makes the font, its atlas on the GPU; the font then owns the glyph data, and UnloadFont frees it.</summary>
    public Font Upload(int size)
    {
        if (_glyphs is null)
            throw new InvalidOperationException("This raster was uploaded already.");
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = GlyphCount, GlyphPadding = GlyphPadding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }
}
