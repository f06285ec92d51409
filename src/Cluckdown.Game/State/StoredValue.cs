using System.Globalization;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.State;

/// <summary>What a read of a stored value found.</summary>
public enum StoredRead
{
    /// <summary>No value under the key.</summary>
    Absent,

    /// <summary>A value of the kind asked for (or a whole number where a number was asked for, which is the same number).</summary>
    Read,

    /// <summary>A value of another kind that says the same thing without doubt: a number written as text, a whole float.</summary>
    ReadFromAnotherKind,

    /// <summary>A value that cannot stand for one of the kind asked for, such as the text "wide" where a number belongs.</summary>
    Unreadable,
}

/// <summary>
/// Reads a stored value as an int, a float or a text, taking what a hand-edited or older save may hold instead. The store's
/// own typed reads give the default for anything of another kind, so a wallet stored as the text "10453" read as 0 and
/// was saved back as 0; here it reads as 10453, and the caller is told it came from another kind.
/// </summary>
public static class StoredValue
{
    public static StoredRead Int(IPreferenceStore store, string key, out int value)
    {
        value = 0;
        if (!store.TryGetValue(key, out var stored))
            return StoredRead.Absent;
        switch (stored.Kind)
        {
            case PreferenceKind.Int:
                value = stored.Int;
                return StoredRead.Read;
            case PreferenceKind.Float when float.IsInteger(stored.Float) && stored.Float is >= int.MinValue and <= int.MaxValue:
                value = (int)stored.Float;
                return StoredRead.ReadFromAnotherKind;
            case PreferenceKind.String when int.TryParse(stored.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value):
                return StoredRead.ReadFromAnotherKind;
            default:
                return StoredRead.Unreadable;
        }
    }

    public static StoredRead Float(IPreferenceStore store, string key, out float value)
    {
        value = 0f;
        if (!store.TryGetValue(key, out var stored))
            return StoredRead.Absent;
        switch (stored.Kind)
        {
            case PreferenceKind.Float:
                value = stored.Float;
                return StoredRead.Read;
            case PreferenceKind.Int:
                value = stored.Int;
                return StoredRead.Read;
            case PreferenceKind.String when float.TryParse(stored.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value):
                return StoredRead.ReadFromAnotherKind;
            default:
                return StoredRead.Unreadable;
        }
    }

    public static StoredRead Text(IPreferenceStore store, string key, out string value)
    {
        value = string.Empty;
        if (!store.TryGetValue(key, out var stored))
            return StoredRead.Absent;
        if (stored.Kind == PreferenceKind.String)
        {
            value = stored.Text!;
            return StoredRead.Read;
        }

        value = Shown(stored);
        return StoredRead.ReadFromAnotherKind;
    }

    /// <summary>The stored value as the log shows it: a number as written, a text in quotes.</summary>
    public static string Shown(PreferenceValue stored) => stored.Kind switch
    {
        PreferenceKind.Int => stored.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => stored.Float.ToString(CultureInfo.InvariantCulture),
        _ => $"\"{stored.Text}\"",
    };

    /// <summary>What a kind is called in the log.</summary>
    public static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };
}
