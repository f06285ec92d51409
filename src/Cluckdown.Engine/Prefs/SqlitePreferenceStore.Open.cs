using Cluckdown.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing.
    /// A file that is not a usable Cluckdown preference file (not SQLite, another program's database, another
    /// schema, locked, corrupt) is moved aside to "&lt;path&gt;.broken-yyyyMMdd-HHmmss" with its -wal/-shm files,
    /// one error naming both paths is logged, and the store starts empty at <paramref name="path"/>.
    /// </summary>
    /// <exception cref="IOException">No file can be made at <paramref name="path"/> at all, e.g. its folder cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="SqliteException">SQLite cannot create a file at <paramref name="path"/>.</exception>
    /// <remarks><see cref="PreferenceStores.OpenInFolder"/> turns these into an in-memory store.</remarks>
    public static SqlitePreferenceStore Open(string path, Log log) =>
#pragma warning disable RS0030 // The moved-aside file is named for the local time a player would recognise, not game time.
        Open(path, log, static () => DateTime.Now);
#pragma warning restore RS0030

    internal static SqlitePreferenceStore Open(string path, Log log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        var fullPath = System.IO.Path.GetFullPath(path);
        var cache = new PreferenceCache();
        if (File.Exists(fullPath))
        {
            var existing = TryOpenExisting(fullPath, cache, out var problem);
            if (existing is not null)
                return new SqlitePreferenceStore(fullPath, existing, cache, log);
            cache.Clear();
            var aside = BrokenFileMover.MoveAside(fullPath, clock());
            log.Error($"Preferences file '{fullPath}' cannot be used ({problem}); moved it to '{aside}' and starting with no saved preferences.");
        }
        else
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(fullPath)!);
        }
        return new SqlitePreferenceStore(fullPath, new PreferenceWriter(PreferenceFile.Create(fullPath)), cache, log);
    }

    private static PreferenceWriter? TryOpenExisting(string path, PreferenceCache cache, out string? problem)
    {
        SqliteConnection? connection = null;
        try
        {
            if (!PreferenceFile.LooksLikeSqlite(path))
            {
                problem = "not a SQLite file";
                return null;
            }
            connection = PreferenceFile.Connect(path, SqliteOpenMode.ReadWrite);
            problem = PreferenceFile.Load(connection, cache);
            if (problem is null)
                return new PreferenceWriter(connection);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        // Closed before the move: an open handle would keep -wal and -shm in use.
        connection?.Dispose();
        return null;
    }
}
