namespace Cluckdown.Engine.UI;

/// <summary>Breaks a text into lines: at its line breaks, and between words where a line would grow wider than allowed.</summary>
internal static class TextWrap
{
    public const string Ellipsis = "\u2026";

    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>, each at most <paramref name="maxWidth"/> wide
    /// (infinity breaks only at line breaks). A word wider than a whole line is broken between characters; the blanks where
    /// a line breaks belong to no line.
    /// </summary>
    public static void Split(string text, float maxWidth, float fontSize, bool bold, ITextMeasure measure, List<LineRange> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            SplitParagraph(text, start, end, maxWidth, fontSize, bold, measure, lines);
            if (newline < 0)
                return;
            start = newline + 1;
        }
    }

    /// <summary>How many characters from the start of <paramref name="text"/> fit in <paramref name="maxWidth"/>, never splitting a surrogate pair.</summary>
    public static int FittingLength(ReadOnlySpan<char> text, float maxWidth, float fontSize, bool bold, ITextMeasure measure)
    {
        var fits = 0;
        var length = 0;
        while (length < text.Length)
        {
            length += char.IsHighSurrogate(text[length]) && length + 1 < text.Length ? 2 : 1;
            if (measure.Width(text[..length], fontSize, bold) > maxWidth)
                break;
            fits = length;
        }

        return fits;
    }

    private static void SplitParagraph(string text, int start, int end, float maxWidth, float fontSize, bool bold, ITextMeasure measure, List<LineRange> lines)
    {
        var lineStart = start;
        if (start == end || float.IsPositiveInfinity(maxWidth))
        {
            lines.Add(Trimmed(text, lineStart, end));
            return;
        }

        while (lineStart < end)
        {
            var lineEnd = lineStart;
            while (lineEnd < end)
            {
                var wordEnd = NextWordEnd(text, lineEnd, end);
                if (measure.Width(text.AsSpan(lineStart, wordEnd - lineStart).TrimEnd(' '), fontSize, bold) > maxWidth)
                    break;
                lineEnd = wordEnd;
            }

            if (lineEnd == lineStart)
                lineEnd = lineStart + Math.Max(1, FittingLength(text.AsSpan(lineStart, end - lineStart), maxWidth, fontSize, bold, measure));
            lines.Add(Trimmed(text, lineStart, lineEnd));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
        }
    }

    /// <summary>The end of the blanks at <paramref name="from"/> and the word after them.</summary>
    private static int NextWordEnd(string text, int from, int end)
    {
        var i = from;
        while (i < end && text[i] == ' ')
            i++;
        while (i < end && text[i] != ' ')
            i++;
        return i;
    }

    private static LineRange Trimmed(string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r'))
            end--;
        return new LineRange(start, end - start);
    }
}
