/*
 * Builds command-line options whose bad values are reported in the program's own words. Create
 * ties an option to one of the parsers here, and the command-line library calls Parse when it
 * reads the value. A failed parse becomes an error on the result, which Program prints before it
 * exits.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Cluckdown.Desktop;

/// <summary>Options that take a number, whose parse errors say in words what the option wants.</summary>
internal static class NumberOption
{
    public delegate bool Parser<T>(string text, out T value);

    /// <summary>An option whose value must parse with <paramref name="parse"/>; otherwise the error says it takes <paramref name="expected"/>.</summary>
    public static Option<T> Create<T>(string name, string description, string expected, Parser<T> parse, Func<T>? defaultValue = null)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            CustomParser = result => Parse(result, name, expected, parse),
        };
        // Without a factory an option left off the command line reads as the type's default: null
        // for int?, 0 for int.
        if (defaultValue is not null)
            option.DefaultValueFactory = _ => defaultValue();
        return option;
    }

    /// <summary>
    /// A sign is allowed but spaces, separators and decimals are not: -5 parses, 1,000 and 5.0
    /// fail. Range is not checked here.
    /// </summary>
    public static bool WholeNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool OptionalWholeNumber(string text, out int? value)
    {
        var parsed = WholeNumber(text, out var number);
        // Null rather than the 0 that a failed TryParse leaves behind.
        value = parsed ? number : null;
        return parsed;
    }

    /// <summary>
    /// The invariant culture makes the point the decimal mark on any system: 0.5 and 5e-1 parse,
    /// 0,5 fails.
    /// </summary>
    public static bool Seconds(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool OptionalSeconds(string text, out double? value)
    {
        var parsed = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        value = parsed ? number : null;
        return parsed;
    }

    private static T Parse<T>(ArgumentResult result, string name, string expected, Parser<T> parse)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (parse(text, out var value))
            return value;
        // Text that fails as an int yet fits a long was refused for its size: 3000000000 for
        // --width is "too large", while 12x gets the other message.
        result.AddError(long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? $"{name} takes {expected}, and {text} is too large."
            : $"{name} takes {expected}, not '{text}'.");
        // Never reaches a launch, since the added error makes Run stop before the action.
        return default!;
    }
}
