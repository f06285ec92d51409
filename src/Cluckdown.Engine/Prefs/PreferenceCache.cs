using System.Runtime.InteropServices;

namespace Cluckdown.Engine.Prefs;

/// <summary>The in-memory table both stores read from: typed reads with defaults, writes that report whether anything changed.</summary>
internal sealed class PreferenceCache
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public Dictionary<string, PreferenceValue>.KeyCollection Keys => _values.Keys;

    public PreferenceValue this[string key] => _values[key];

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGetValue(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    /// <summary>Stores the value; returns false, having done nothing else, when the key already held exactly it.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && SameValue(slot, value))
            return false;
        slot = value;
        return true;
    }

    public void Clear() => _values.Clear();

    public KeyValuePair<string, PreferenceValue>[] Snapshot()
    {
        var values = _values.ToArray();
        Array.Sort(values, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return values;
    }

    // The record's own equality treats 0 and -0 as equal, which would silently drop a write of -0;
    // comparing bits also makes a rewritten NaN count as unchanged.
    private static bool SameValue(PreferenceValue held, PreferenceValue written) =>
        held.Kind == written.Kind && held.Kind switch
        {
            PreferenceKind.Int => held.Int == written.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(held.Float) == BitConverter.SingleToInt32Bits(written.Float),
            _ => string.Equals(held.Text, written.Text, StringComparison.Ordinal),
        };
}
