using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Save files as a run of the game leaves them, written and read back in this process.</summary>
internal static class Saves
{
    public static void Write(string path, string key, int value)
    {
        using var log = new TestLog();
        using var store = SqlitePreferenceStore.Open(path, log.Log);
        store.SetInt(key, value);
    }

    public static int ReadInt(string path, string key)
    {
        using var log = new TestLog();
        using var store = SqlitePreferenceStore.Open(path, log.Log);
        return store.GetInt(key, -1);
    }
}
