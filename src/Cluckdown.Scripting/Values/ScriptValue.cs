using System.Globalization;

namespace Cluckdown.Scripting.Values;

/// <summary>One argument of a script line: its kind and its text (for a string, without quotes or escapes).</summary>
public readonly record struct ScriptValue(ScriptValueKind Kind, string Text)
{
    public bool IsNumber => Kind is ScriptValueKind.Integer or ScriptValueKind.Float;

    /// <summary>A string or a bare word.</summary>
    public bool IsText => Kind is ScriptValueKind.String or ScriptValueKind.Word;

    /// <summary>The bare word <c>null</c>, which stands for an empty reference.</summary>
    public bool IsNull => Kind == ScriptValueKind.Word && Text == "null";

    /// <summary>The value of a number; only meaningful when <see cref="IsNumber"/>.</summary>
    public double Number => double.Parse(Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>The value of an integer; only meaningful for <see cref="ScriptValueKind.Integer"/>.</summary>
    public long Integer => long.Parse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>The value as a script would write it.</summary>
    public override string ToString() => Kind == ScriptValueKind.String ? Quote(Text) : Text;

    internal static string Quote(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
}
