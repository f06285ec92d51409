using System.Globalization;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.State;

/// <summary>
/// Reads the game's own choices from the store (its settings, the menus' choices, level progress) with the checks a
/// hand-edited or foreign save needs. A value of the wrong kind that still says a number plainly (the text "90") is used;
/// one that does not ("wide") gives the default; one out of range is used clamped to the nearest valid one; a flag is 1
/// or 0, and any other value reads as 0. Each is said once in the log, for each bad value met: these are read every frame.
/// </summary>
public sealed class StoredChoices(IPreferenceStore store, Log log)
{
    private readonly Dictionary<string, string> _said = new(StringComparer.Ordinal);

    public float Float(string key, float absent, float min, float max)
    {
        var read = StoredValue.Float(store, key, out var stored);
        if (read == StoredRead.Absent)
            return absent;
        if (read == StoredRead.Unreadable)
            return WrongKind(key, "a number", absent);
        // Not a number has no nearest valid value: the default stands in for it.
        var used = float.IsNaN(stored) ? absent : Math.Clamp(stored, min, max);
        if (used != stored)
            OutOfRange(key, used.ToString(CultureInfo.InvariantCulture));
        else if (read == StoredRead.ReadFromAnotherKind)
            OtherKind(key, used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    public int Int(string key, int absent, int min, int max)
    {
        var read = StoredValue.Int(store, key, out var stored);
        if (read == StoredRead.Absent)
            return absent;
        if (read == StoredRead.Unreadable)
            return WrongKind(key, "a whole number", absent);
        var used = Math.Clamp(stored, min, max);
        if (used != stored)
            OutOfRange(key, used.ToString(CultureInfo.InvariantCulture));
        else if (read == StoredRead.ReadFromAnotherKind)
            OtherKind(key, used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    /// <summary>A yes or no stored as 1 or 0, absent 0.</summary>
    public bool Flag(string key)
    {
        var read = StoredValue.Int(store, key, out var stored);
        if (read == StoredRead.Absent)
            return false;
        if (read == StoredRead.Unreadable || stored is not (0 or 1))
        {
            Say(key, $"The stored {key} {Shown(key)} is neither 1 nor 0; using 0.");
            return false;
        }

        if (read == StoredRead.ReadFromAnotherKind)
            OtherKind(key, stored.ToString(CultureInfo.InvariantCulture));
        return stored == 1;
    }

    private T WrongKind<T>(string key, string kind, T absent)
        where T : IFormattable
    {
        Say(key, $"The stored {key} {Shown(key)} is not {kind}; using {absent.ToString(null, CultureInfo.InvariantCulture)}.");
        return absent;
    }

    private void OutOfRange(string key, string used) => Say(key, $"The stored {key} {Shown(key)} is out of range; using {used}.");

    private void OtherKind(string key, string used) => Say(key, $"The stored {key} {Shown(key)} is kept as another kind; reading it as {used}.");

    private string Shown(string key) => store.TryGetValue(key, out var stored) ? StoredValue.Shown(stored) : "(missing)";

    // The same bad value is said once, a new bad value again.
    private void Say(string key, string warning)
    {
        if (_said.TryGetValue(key, out var said) && said == warning)
            return;
        _said[key] = warning;
        log.Warning(warning);
    }
}
