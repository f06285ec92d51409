namespace Cluckdown.Engine.Prefs;

/// <summary>
/// A store that lives only as long as the process: for tests, and the fallback when the file cannot be written.
/// <see cref="Commit"/> does nothing.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceCache _cache;

    public InMemoryPreferenceStore()
        : this(new PreferenceCache())
    {
    }

    /// <summary>A store that starts with <paramref name="values"/>, as a replay's copy of the save it was recorded on.</summary>
    public InMemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
        : this(new PreferenceCache())
    {
        foreach (var (key, value) in values)
            _cache.Set(key, value);
    }

    /// <summary>A store that starts with the values of <paramref name="cache"/>, e.g. those of a file that may not be written.</summary>
    internal InMemoryPreferenceStore(PreferenceCache cache) => _cache = cache;

    public int GetInt(string key, int defaultValue = 0) => _cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _cache.GetString(key, defaultValue);

    public bool HasKey(string key) => _cache.HasKey(key);

    public bool TryGetValue(string key, out PreferenceValue value) => _cache.TryGetValue(key, out value);

    public void SetInt(string key, int value) => _cache.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => _cache.Set(key, PreferenceValue.Of(value));

    /// <exception cref="ArgumentNullException"><paramref name="value"/> is null.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _cache.Set(key, PreferenceValue.Of(value));
    }

    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot() => _cache.Snapshot();

    public void DeleteAll() => _cache.Clear();

    public void Commit()
    {
    }
}
