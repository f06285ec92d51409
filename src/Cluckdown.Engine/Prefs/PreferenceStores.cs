using Cluckdown.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>Picks the store the game runs with.</summary>
public static class PreferenceStores
{
    /// <summary>The preference file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>
    /// Opens the SQLite store at <c>&lt;dataDir&gt;/prefs.db</c>, creating the folder when missing. When no file can be had
    /// there at all, logs one error and returns an <see cref="InMemoryPreferenceStore"/>, so the game runs but saves nothing.
    /// Never throws for an unusable folder or file. The SQLite store is <see cref="IDisposable"/>: dispose the result at
    /// shutdown (<c>(store as IDisposable)?.Dispose()</c>) so the last writes are committed.
    /// </summary>
    public static IPreferenceStore OpenInFolder(string dataDir, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return SqlitePreferenceStore.Open(path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"Cannot keep preferences at '{path}' ({e.Message}); running with an in-memory store; nothing will be saved.");
            return new InMemoryPreferenceStore();
        }
    }
}
