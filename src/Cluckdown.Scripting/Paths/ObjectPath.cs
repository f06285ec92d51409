/*
 * Splits dotted text into segments and throws ScriptException at the first malformed one;
 * instances come only from Parse, so each holds at least one segment, which PathResolver reads
 * without checking.
 */
using System.Globalization;

namespace Cluckdown.Scripting.Paths;

/// <summary>
/// A dotted path such as <c>Variables.playerMoney</c> or <c>Chicken[1].health</c>: a type or object name,
/// then members. Only the syntax is checked here; <see cref="PathResolver"/> gives it meaning.
/// </summary>
internal sealed class ObjectPath
{
    private ObjectPath(string text, IReadOnlyList<PathSegment> segments)
    {
        Text = text;
        Segments = segments;
    }

    public string Text { get; }

    public IReadOnlyList<PathSegment> Segments { get; }

    public PathSegment Last => Segments[^1];

    public static ObjectPath Parse(string text)
    {
        var segments = new List<PathSegment>();
        // Split keeps empty parts and yields one even for empty text, so "a..b" and "a." fail in
        // ParseSegment for lack of a name.
        foreach (var part in text.Split('.'))
            segments.Add(ParseSegment(text, part));
        return new ObjectPath(text, segments);
    }

    public override string ToString() => Text;

    private static PathSegment ParseSegment(string text, string part)
    {
        var open = part.IndexOf('[', StringComparison.Ordinal);
        var name = open < 0 ? part : part[..open];
        if (name.Length == 0)
            throw new ScriptException($"'{text}' is not a path: a name is missing");
        if (name.Contains(']', StringComparison.Ordinal))
            throw new ScriptException($"'{text}' is not a path: ']' without '['");
        if (open < 0)
            return new PathSegment(name, null);
        // Spans from the first '[' to a final ']', so "Grid[1][2]" gives "1][2", which the digit
        // test refuses.
        var inside = part.EndsWith(']') ? part[(open + 1)..^1] : null;
        // Allowing digits alone rules out a sign, so PathResolver need only check an index's upper
        // bound; TryParse refuses values above int.MaxValue.
        if (inside is null || inside.Length == 0 || !inside.All(char.IsAsciiDigit)
            || !int.TryParse(inside, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new ScriptException($"'{text}' is not a path: an index is a whole number in brackets, as in {name}[1]");
        return new PathSegment(name, index);
    }
}
