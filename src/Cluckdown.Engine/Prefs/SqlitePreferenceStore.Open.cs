using Cluckdown.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// Opens the store at <paramref name="path"/> for writing, creating the file and its folder when missing.
    /// A file SQLite proves is not a usable Cluckdown preference file (not SQLite, another program's database, a foreign
    /// table, corrupt) is moved aside to "&lt;path&gt;.broken-yyyyMMdd-HHmmss" with its -wal/-shm files, one error naming
    /// both paths is logged, and the store starts empty at <paramref name="path"/>. A file of an older layout is upgraded in place.
    /// </summary>
    /// <exception cref="PreferenceFileUnavailableException">
    /// The file must stay as it is: busy, locked, on a full disk, unopenable, read-only, or from a newer version.
    /// </exception>
    /// <exception cref="IOException">No file can be made at <paramref name="path"/> at all, e.g. its folder cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="SqliteException">SQLite cannot create a file at <paramref name="path"/>.</exception>
    /// <remarks><see cref="PreferenceStores.OpenInFolder"/> turns these into an in-memory store.</remarks>
    public static SqlitePreferenceStore Open(string path, Log log) =>
#pragma warning disable RS0030 // The moved-aside file is named for the local time a player would recognise, not game time.
        Open(path, log, static () => DateTime.Now, PreferenceSchema.Current);
#pragma warning restore RS0030

    internal static SqlitePreferenceStore Open(string path, Log log, Func<DateTime> clock, PreferenceSchema schema)
    {
        ArgumentNullException.ThrowIfNull(log);
        var fullPath = System.IO.Path.GetFullPath(path);
        var cache = new PreferenceCache();
        if (File.Exists(fullPath))
        {
            var (state, writer, problem) = OpenExisting(fullPath, cache, schema);
            if (state == PreferenceFileState.Usable)
                return new SqlitePreferenceStore(fullPath, writer!, cache, log, schema);
            if (state != PreferenceFileState.Broken)
                throw new PreferenceFileUnavailableException(fullPath, state, problem!);
            cache.Clear();
            string aside;
            try
            {
                aside = BrokenFileMover.MoveAside(fullPath, clock());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new PreferenceFileUnavailableException(fullPath, state, $"{problem}; {e.Message}");
            }
            log.Error($"Preferences file '{fullPath}' cannot be used ({problem}); moved it to '{aside}' and starting with no saved preferences.");
        }
        else
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(fullPath)!);
        }
        return new SqlitePreferenceStore(fullPath, new PreferenceWriter(PreferenceFile.Create(fullPath, schema)), cache, log, schema);
    }

    private static (PreferenceFileState State, PreferenceWriter? Writer, string? Problem) OpenExisting(
        string path, PreferenceCache cache, PreferenceSchema schema)
    {
        try
        {
            if (!PreferenceFile.LooksLikeSqlite(path))
                return (PreferenceFileState.Broken, null, "not a SQLite file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (PreferenceFileState.Unavailable, null, e.Message);
        }
        if (!PreferenceCompanions.CanWrite(path))
            return (PreferenceFileState.ReadOnly, null, "the file is read-only");
        if (PreferenceCompanions.Missing(path).Count > 0 && !PreferenceCompanions.CanCreateBeside(path))
            return (PreferenceFileState.ReadOnly, null, "its folder is read-only");
        if (PreferenceCompanions.MakeWritable(path) is { } companion)
            return (PreferenceFileState.Unavailable, null, companion);

        SqliteConnection? connection = null;
        try
        {
            connection = PreferenceFile.Connect(path, SqliteOpenMode.ReadWrite);
            var (state, problem) = PreferenceFile.Load(connection, cache, schema, writable: true);
            if (state == PreferenceFileState.Usable)
                return (state, new PreferenceWriter(connection), null);
            // Closed before the file is moved: an open handle would keep -wal and -shm in use.
            connection.Dispose();
            return (state, null, problem);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            return (OpenFailures.Classify(e.SqliteExtendedErrorCode), null, SqliteProblem.Describe(e, path));
        }
    }
}
