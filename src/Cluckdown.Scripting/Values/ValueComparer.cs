using System.Globalization;

namespace Cluckdown.Scripting.Values;

/// <summary>
/// Whether a found value equals what a script expects. Numbers of any type match within <see cref="Tolerance"/>
/// (an int field may be expected as 3.0, a float as 3); texts and booleans match exactly; an enum matches its name
/// or its number; <c>null</c> matches an empty reference. Anything else matches its written form.
/// </summary>
internal static class ValueComparer
{
    public const double Tolerance = 1e-4;

    public static bool Matches(object? found, ScriptValue expected) => found switch
    {
        null => expected.IsNull,
        bool flag => expected.Kind == ScriptValueKind.Boolean && (expected.Text == "true") == flag,
        string text => text == expected.Text,
        char character => character.ToString() == expected.Text,
        Enum value => expected.IsText
            ? value.ToString() == expected.Text
            : expected.Kind == ScriptValueKind.Integer && System.Convert.ToInt64(value, CultureInfo.InvariantCulture) == expected.Integer,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            expected.IsNumber && Math.Abs(System.Convert.ToDouble(found, CultureInfo.InvariantCulture) - expected.Number) <= Tolerance,
        _ => ValueText.Of(found) == expected.Text,
    };
}
