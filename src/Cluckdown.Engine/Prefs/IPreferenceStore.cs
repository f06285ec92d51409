namespace Cluckdown.Engine.Prefs;

/// <summary>
/// The persistent key–value store: each key holds an int, a float or a string.
/// A read names its default, which it returns when the key is absent or holds another kind;
/// a read never throws.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    /// <summary>The value under <paramref name="key"/> whatever its kind, for a reader that can make sense of another kind than it expects.</summary>
    bool TryGetValue(string key, out PreferenceValue value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Every key with its value as the store holds them now, sorted by key: a copy, such as a replay starts from.</summary>
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot();

    /// <summary>Removes every key at once.</summary>
    void DeleteAll();

    /// <summary>Makes the writes since the last commit durable together. The engine calls it at the end of every frame.</summary>
    void Commit();
}
