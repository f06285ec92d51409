using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>Reads a preference file this process may not write, so a save in a read-only place still loads.</summary>
internal static class ReadOnlyPreferenceFile
{
    /// <summary>Loads every value into <paramref name="cache"/>; leaves nothing beside the file that was not there before.</summary>
    /// <exception cref="SqliteException">SQLite could not read the file.</exception>
    public static (PreferenceFileState State, string? Problem) Load(string path, PreferenceCache cache, PreferenceSchema schema)
    {
        // SQLite gives a -wal and -shm it makes the permissions of the main file, and a read-only -shm left
        // behind would fail every later commit once the file is writable again.
        var missing = PreferenceCompanions.Missing(path);
        // With no write-ahead log to replay the main file holds everything, and SQLite reads it without making either.
        var wal = new FileInfo(path + "-wal");
        var immutable = !wal.Exists || wal.Length == 0;
        try
        {
            using var connection = PreferenceFile.Connect(path, SqliteOpenMode.ReadOnly, immutable);
            return PreferenceFile.Load(connection, cache, schema, writable: false);
        }
        finally
        {
            PreferenceCompanions.Remove(missing.Where(File.Exists));
        }
    }
}
