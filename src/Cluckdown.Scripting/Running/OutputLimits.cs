using System.Globalization;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// How much a script may print, so that a line handed to a player cannot fill the memory or the disk: each line of output
/// is cut at <see cref="LineCharacters"/> with a note of how much was cut, and an operation on a text or a number is refused
/// before it runs when it would make one far longer (a padding or a format's precision in the millions).
/// </summary>
internal static class OutputLimits
{
    /// <summary>The longest line of output kept whole, in characters.</summary>
    public const int LineCharacters = 64 * 1024;

    /// <summary>How much output a runner keeps for the report, in characters; lines past it are still printed.</summary>
    public const int KeptCharacters = 4 * 1024 * 1024;

    // A text operation's result is at most about its text's length times its longest text argument (a replace).
    private const long LongestResult = 16L * 1024 * 1024;

    public static string Bounded(string line) =>
        line.Length <= LineCharacters
            ? line
            : string.Concat(line.AsSpan(0, LineCharacters), $"\u2026 ({(line.Length - LineCharacters).ToString(CultureInfo.InvariantCulture)} more characters cut)");

    /// <summary>Why an operation on a plain value would make too long a text, or null when it may run.</summary>
    public static string? TooLong(object? target, IReadOnlyList<object?> arguments)
    {
        var longestText = 0;
        foreach (var argument in arguments)
        {
            switch (argument)
            {
                case int or long or short when Convert.ToInt64(argument, CultureInfo.InvariantCulture) > LineCharacters:
                    return $"a count of {ValueText.Of(argument)} would make a text longer than the {LineCharacters} characters a line may print";
                case string format when Precision(format) is > LineCharacters and var precision:
                    return $"the format \"{format}\" asks for {precision} digits, more than the {LineCharacters} characters a line may print";
                case string text:
                    longestText = Math.Max(longestText, text.Length);
                    break;
            }
        }

        return target is string receiver && (long)receiver.Length * Math.Max(longestText, 1) > LongestResult
            ? $"a text of {receiver.Length} characters with an argument of {longestText} could make a text longer than {LongestResult} characters"
            : null;
    }

    // A standard numeric format is one letter and its precision: "F2", "D8", "E999999999".
    private static long? Precision(string format) =>
        format.Length > 1 && char.IsAsciiLetter(format[0]) && long.TryParse(format.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var digits)
            ? digits
            : null;
}
