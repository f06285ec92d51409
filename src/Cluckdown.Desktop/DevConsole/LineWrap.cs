namespace Cluckdown.Desktop.DevConsole;

/// <summary>Breaks a console line that is wider than the console into lines that fit, after a space where there is one.</summary>
internal static class LineWrap
{
    public static void Into(List<string> lines, string text, float width, Func<string, float> measure)
    {
        while (text.Length > 1 && measure(text) > width)
        {
            // The longest start that fits, found by halving; at least one character, so every pass takes some.
            int fits = 1, wide = text.Length;
            while (wide - fits > 1)
            {
                var middle = (fits + wide) / 2;
                if (measure(text[..middle]) <= width)
                    fits = middle;
                else
                    wide = middle;
            }

            var space = text.LastIndexOf(' ', fits - 1, fits);
            var cut = space > 0 ? space : fits;
            lines.Add(text[..cut]);
            text = text[cut..].TrimStart(' ');
        }

        lines.Add(text);
    }
}
