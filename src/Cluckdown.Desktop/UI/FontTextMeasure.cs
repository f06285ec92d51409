using Cluckdown.Engine.UI;
using Raylib_cs;

namespace Cluckdown.Desktop.UI;

/// <summary>
/// Measures text the way raylib draws it with <see cref="Fonts"/>: each glyph's advance at the atlas size, scaled to
/// the size asked for, plus the font's spacing between glyphs. Advances are looked up once per character and kept,
/// so wrapping a paragraph asks raylib nothing after the first time.
/// </summary>
internal sealed class FontTextMeasure(Fonts fonts) : ITextMeasure
{
    // Latin-1, general punctuation and arrows cover the menus; rarer characters are asked for each time.
    private const int CachedCodepoints = 0x2200;

    private readonly float[] _regular = NewTable();
    private readonly float[] _bold = NewTable();

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var font = fonts.Get(bold);
        var table = bold ? _bold : _regular;
        var advance = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            advance += Advance(font, table, rune.Value);
            count++;
        }

        if (count == 0 || font.BaseSize <= 0)
            return 0f;
        return advance * fontSize / font.BaseSize + (count - 1) * fonts.Spacing(fontSize);
    }

    private static float Advance(Font font, float[] table, int codepoint)
    {
        if (codepoint < table.Length && !float.IsNaN(table[codepoint]))
            return table[codepoint];
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        // The same rule raylib's DrawTextEx steps by: the glyph's advance, or its atlas width when it has none.
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
        if (codepoint < table.Length)
            table[codepoint] = advance;
        return advance;
    }

    private static float[] NewTable()
    {
        var table = new float[CachedCodepoints];
        Array.Fill(table, float.NaN);
        return table;
    }
}
