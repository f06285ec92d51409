using System.Numerics;
using Raylib_cs;

namespace Cluckdown.Desktop.UI;

/// <summary>
/// The fonts every piece of drawn text uses: Inter Regular and Bold, which the build puts in the game's own fonts/
/// folder (no system font is read, so text is the same on every system), or raylib's built-in font where that folder
/// has been lost. Create it after the window exists (the atlases go to the GPU) and dispose it before closing;
/// both faces can be rasterised beforehand, off the window's thread (<see cref="RasteriseRegular"/>, <see cref="RasteriseBold"/>).
/// </summary>
public sealed class Fonts : IDisposable
{
    /// <summary>
    /// Glyph size in the atlas. Text is drawn scaled from it, mostly down, so the atlas is mipmapped: small text
    /// then samples a smaller level instead of skipping rows of a large one.
    /// </summary>
    public const int AtlasSize = 64;

    public const string RegularFile = "Inter-Regular.ttf";

    public const string BoldFile = "Inter-Bold.ttf";

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly bool _regularLoaded;
    private FontRaster? _boldRaster;
    private readonly bool _boldRasterised;
    private bool _boldLoaded;
    private Font? _bold;

    public Fonts()
        : this(RasteriseRegular())
    {
    }

    /// <summary>
    /// Uses faces rasterised beforehand; null stands for one that could not be loaded. The bold atlas goes to the GPU
    /// the first time bold text is drawn.
    /// </summary>
    internal Fonts(FontRaster? regular, FontRaster? bold)
        : this(regular)
    {
        _boldRaster = bold;
        _boldRasterised = true;
    }

    /// <summary>Uses a regular face rasterised beforehand; null stands for one that could not be loaded.</summary>
    internal Fonts(FontRaster? regular) => (Regular, _regularLoaded) = Upload(regular);

    public Font Regular { get; }

    /// <summary>
    /// Put on the GPU the first time bold text is drawn, and rasterised then unless it was beforehand: that costs start-up
    /// time most screens never need.
    /// </summary>
    public Font Bold
    {
        get
        {
            if (_bold is null)
            {
                (var bold, _boldLoaded) = Upload(_boldRasterised ? _boldRaster : Rasterise(BoldFile));
                _bold = _boldLoaded ? bold : Regular;
                _boldRaster = null;
            }

            return _bold.Value;
        }
    }

    /// <summary>The folder the faces are read from, beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>True when the game's own face could not be loaded and raylib's pixel font stands in.</summary>
    public bool UsesFallback => !_regularLoaded;

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The regular face's atlas, made on the CPU; safe on any thread, with or without a window.</summary>
    internal static FontRaster? RasteriseRegular() => Rasterise(RegularFile);

    /// <summary>The bold face's atlas, made on the CPU; safe on any thread, with or without a window.</summary>
    internal static FontRaster? RasteriseBold() => Rasterise(BoldFile);

    /// <summary>Extra room between glyphs at a size: raylib's pixel font needs some, a TTF's advances already include it.</summary>
    public float Spacing(float size) => UsesFallback ? size / 10f : 0f;

    /// <summary>Size in pixels of <paramref name="text"/> drawn <paramref name="size"/> pixels high.</summary>
    public Vector2 Measure(string text, float size, bool bold = false) => Raylib.MeasureTextEx(Get(bold), text, size, Spacing(size));

    /// <summary>Draws at a whole-pixel position, since a glyph straddling pixels comes out blurred.</summary>
    public void Draw(string text, Vector2 position, float size, Color color, bool bold = false) =>
        Raylib.DrawTextEx(Get(bold), text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, Spacing(size), color);

    public void Dispose()
    {
        if (_boldLoaded && _bold is { } bold)
            Raylib.UnloadFont(bold);
        if (_regularLoaded)
            Raylib.UnloadFont(Regular);
    }

    private static FontRaster? Rasterise(string fileName) => FontRaster.Load(Path.Combine(Folder, fileName), AtlasSize, Codepoints);

    private static (Font Font, bool Loaded) Upload(FontRaster? raster)
    {
        if (raster is null)
            return (Raylib.GetFontDefault(), false);
        var font = raster.Upload(AtlasSize);
        // An atlas that did not reach the GPU gives an invalid font, not the default one; drawing with it would fall back silently.
        if (Raylib.IsFontValid(font))
            return (font, true);
        Raylib.UnloadFont(font);
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Printable Latin-1 and the few typographic signs menus and button hints tend to use.</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
            codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713]);
        return [.. codepoints];
    }
}
