using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Parsing;

/// <summary>
/// Reads the console's command language: one command per line, arguments separated by spaces.
/// A <c>#</c> at the start of a token begins a comment that runs to the end of the line; blank lines are skipped.
/// Arguments are numbers (<c>3</c>, <c>-1.5</c>), <c>true</c>/<c>false</c>, double-quoted strings with
/// <c>\"</c> and <c>\\</c> escapes, or bare words (paths, scene names, keys).
/// </summary>
public static class ScriptParser
{
    /// <summary>Parses a whole script; throws <see cref="ScriptException"/> naming the line of the first error.</summary>
    public static IReadOnlyList<ScriptLine> Parse(string source)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var text in source.Split('\n'))
        {
            number++;
            if (ParseLine(text.TrimEnd('\r'), number) is { } line)
                lines.Add(line);
        }

        return lines;
    }

    /// <summary>Parses one line; null when it is blank or a comment. Throws <see cref="ScriptException"/> on a syntax error.</summary>
    public static ScriptLine? ParseLine(string text, int number)
    {
        var tokens = Tokenize(text, number);
        if (tokens.Count == 0)
            return null;
        if (tokens[0].Kind != ScriptValueKind.Word)
            throw new ScriptException($"a line starts with a command name, found {tokens[0]}", number);
        return new ScriptLine(number, tokens[0].Text, tokens.GetRange(1, tokens.Count - 1));
    }

    private static List<ScriptValue> Tokenize(string text, int number)
    {
        var tokens = new List<ScriptValue>();
        var i = 0;
        while (true)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i]))
                i++;
            if (i >= text.Length || text[i] == '#')
                return tokens;
            tokens.Add(text[i] == '"' ? ReadString(text, ref i, number) : ReadBare(text, ref i, number));
        }
    }

    private static ScriptValue ReadString(string text, ref int i, int number)
    {
        var builder = new System.Text.StringBuilder();
        i++;
        while (true)
        {
            if (i >= text.Length)
                throw new ScriptException("a string is not closed: a \" is missing", number);
            var c = text[i++];
            if (c == '"')
                break;
            if (c == '\\')
            {
                if (i >= text.Length || text[i] is not ('"' or '\\'))
                    throw new ScriptException(@"a string may only escape \"" and \\", number);
                c = text[i++];
            }

            builder.Append(c);
        }

        if (i < text.Length && !char.IsWhiteSpace(text[i]))
            throw new ScriptException("a closing \" must be followed by a space or the end of the line", number);
        return new ScriptValue(ScriptValueKind.String, builder.ToString());
    }

    private static ScriptValue ReadBare(string text, ref int i, int number)
    {
        var start = i;
        while (i < text.Length && !char.IsWhiteSpace(text[i]))
        {
            if (text[i] == '"')
                throw new ScriptException($"a \" inside the word '{text[start..i]}': quote the whole value", number);
            i++;
        }

        return Classify(text[start..i]);
    }

    private static ScriptValue Classify(string word)
    {
        if (word is "true" or "false")
            return new ScriptValue(ScriptValueKind.Boolean, word);
        var digits = word.StartsWith('-') ? word[1..] : word;
        var point = digits.IndexOf('.', StringComparison.Ordinal);
        var whole = point < 0 ? digits : digits[..point];
        var fraction = point < 0 ? null : digits[(point + 1)..];
        if (!IsDigits(whole) || (fraction is not null && !IsDigits(fraction)))
            return new ScriptValue(ScriptValueKind.Word, word);
        // A whole number too large for a long still reads as a number, just not an integer one.
        var isInteger = fraction is null && long.TryParse(word, System.Globalization.CultureInfo.InvariantCulture, out _);
        return new ScriptValue(isInteger ? ScriptValueKind.Integer : ScriptValueKind.Float, word);
    }

    private static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);
}
