namespace Cluckdown.Game.Mission;

/// <summary>
/// A mission's name: "Mission" and its number from 1 to 100, right after the word ("Mission7") or after one blank
/// ("Mission 7"). Compared exactly: no other case, no leading zeros, no second blank, nothing before or after.
/// </summary>
public static class MissionName
{
    public const string Prefix = "Mission";
    public const int Count = 100;

    /// <summary>The mission's number when <paramref name="name"/> is a mission's name in either form; otherwise false.</summary>
    public static bool TryParse(string? name, out int number)
    {
        number = 0;
        if (name is null || !name.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var digits = name.AsSpan(Prefix.Length);
        if (digits.Length > 0 && digits[0] == ' ')
            digits = digits[1..];
        if (digits.Length is 0 or > 3 || digits[0] == '0')
            return false;
        var value = 0;
        foreach (var c in digits)
        {
            // Only the ASCII digits: other scripts' digits name no mission.
            if (c is < '0' or > '9')
                return false;
            value = value * 10 + (c - '0');
        }

        if (value > Count)
            return false;
        number = value;
        return true;
    }
}
