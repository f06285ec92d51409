using Cluckdown.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>Picks the store the game runs with.</summary>
public static class PreferenceStores
{
    /// <summary>The preference file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private const string KeptInMemory = " It is left untouched; this run keeps its changes in memory and saves nothing.";

    /// <summary>
    /// Opens the SQLite store at <c>&lt;dataDir&gt;/prefs.db</c>, creating the folder when missing. Never throws for an
    /// unusable folder or file; it logs one line and returns an <see cref="InMemoryPreferenceStore"/>, so the game runs:
    /// <list type="bullet">
    /// <item>a file that may be read but not written: its values, loaded read-only, and a warning that changes are not kept;</item>
    /// <item>a file that is busy, locked, on a full disk, unopenable or from a newer version: left untouched, an error, and an empty store;</item>
    /// <item>no file can be had at all: an error, and an empty store.</item>
    /// </list>
    /// The SQLite store is <see cref="IDisposable"/>: dispose the result at shutdown
    /// (<c>(store as IDisposable)?.Dispose()</c>) so the last writes are committed.
    /// </summary>
    /// <param name="dataDir">The data folder.</param>
    /// <param name="log">Where it says what it could not do.</param>
    /// <param name="folderHeld">Whether the folder is still this game's, asked before each write (see <see cref="SqlitePreferenceStore.FolderHeld"/>).</param>
    public static IPreferenceStore OpenInFolder(string dataDir, Log log, Func<bool>? folderHeld = null)
    {
#pragma warning disable RS0030 // The moved-aside file is named for the local time a player would recognise, not game time.
        var store = Open(Path.Combine(dataDir, FileName), log, static () => DateTime.Now, PreferenceSchema.Current);
#pragma warning restore RS0030
        if (store is SqlitePreferenceStore file)
            file.FolderHeld = folderHeld;
        return store;
    }

    internal static IPreferenceStore Open(string path, Log log, Func<DateTime> clock, PreferenceSchema schema)
    {
        ArgumentNullException.ThrowIfNull(log);
        path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return SqlitePreferenceStore.Open(path, log, clock, schema);
        }
        catch (PreferenceFileUnavailableException e) when (e.IsReadOnly)
        {
            return OpenReadOnly(path, e.Reason, log, schema);
        }
        catch (PreferenceFileUnavailableException e)
        {
            log.Error(e.Message + KeptInMemory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            var problem = e is SqliteException sqlite ? SqliteProblem.Describe(sqlite, path) : e.Message;
            log.Error($"Cannot keep preferences at '{path}' ({problem}); running with an in-memory store; nothing will be saved.");
        }
        return new InMemoryPreferenceStore();
    }

    private static IPreferenceStore OpenReadOnly(string path, string whyNotWritable, Log log, PreferenceSchema schema)
    {
        var cache = new PreferenceCache();
        try
        {
            var (state, problem) = ReadOnlyPreferenceFile.Load(path, cache, schema);
            if (state == PreferenceFileState.Usable)
            {
                log.Warning($"Preferences file '{path}' cannot be written ({whyNotWritable}); the save is loaded read-only, and changes made in this run will not be kept.");
                return new InMemoryPreferenceStore(cache);
            }
            log.Error(PreferenceFileUnavailableException.Describe(path, state, problem!) + KeptInMemory);
        }
        catch (SqliteException e)
        {
            log.Error(PreferenceFileUnavailableException.Describe(path, PreferenceFileState.Unavailable, SqliteProblem.Describe(e, path)) + KeptInMemory);
        }
        return new InMemoryPreferenceStore();
    }
}
