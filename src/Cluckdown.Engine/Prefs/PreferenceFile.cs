using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>The on-disk layout of the preference file: how to open it, make it, upgrade it, and tell whether a file is ours.</summary>
internal static class PreferenceFile
{
    /// <summary>"Clck" in ASCII, so a hex dump of the header shows whose file it is.</summary>
    public const int ApplicationId = 0x436C636B;

    // No type on value: a column without affinity keeps INTEGER, REAL and TEXT exactly as bound.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);";

    // What pragma_table_info reports for CreateTable; anything else is another program's table.
    private const string ExpectedColumns = "key TEXT 1 1,kind INTEGER 1 0,value  0 0";

    /// <summary>
    /// Whether the file starts the way every SQLite database does (an empty file counts: SQLite takes it as a new database).
    /// Checked before SQLite sees the file, because SQLite deletes the -journal, -wal and -shm beside a file it cannot read,
    /// and those belong with the file when it is moved aside.
    /// </summary>
    public static bool LooksLikeSqlite(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length == 0)
            return true;
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length &&
            header.SequenceEqual("SQLite format 3\0"u8);
    }

    /// <summary>
    /// Opens a connection. <paramref name="immutable"/> (read-only only) reads the main file alone and makes no -wal or
    /// -shm beside it; only for a file with no write-ahead log to replay.
    /// </summary>
    public static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable = false)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, so it could not be moved aside or reopened cleanly.
            Pooling = false,
            // Seconds the driver retries a locked file before giving up; opening may wait this long, never longer.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens or creates the file at <paramref name="path"/> and gives it our table and marks; it must not hold another program's data.</summary>
    public static SqliteConnection Create(string path, PreferenceSchema schema)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Configure(connection);
            Stamp(connection, schema);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks that the open file is ours and intact, brings an older layout up to <paramref name="schema"/> when
    /// <paramref name="writable"/>, and loads every value into <paramref name="cache"/>. Returns
    /// <see cref="PreferenceFileState.Usable"/> (a writable connection is then configured for writing), or what else
    /// the file is and why.
    /// </summary>
    /// <exception cref="SqliteException">SQLite could not read or upgrade the file.</exception>
    public static (PreferenceFileState State, string? Problem) Load(
        SqliteConnection connection, PreferenceCache cache, PreferenceSchema schema, bool writable)
    {
        var applicationId = Scalar<long>(connection, "PRAGMA application_id;");
        var version = Scalar<long>(connection, "PRAGMA user_version;");
        if (applicationId == 0 && version == 0 && Scalar<long>(connection, "SELECT count(*) FROM sqlite_schema;") == 0)
        {
            // An empty database is what a run killed before its first write leaves; there is nothing in it to lose.
            if (writable)
            {
                Configure(connection);
                Stamp(connection, schema);
            }
            return (PreferenceFileState.Usable, null);
        }
        if (applicationId != ApplicationId)
            return (PreferenceFileState.Broken, $"application id {applicationId} is not Cluckdown's");
        if (version > schema.Version)
            return (PreferenceFileState.Newer, $"schema version {version}; this version reads up to {schema.Version}");
        if (version < 1)
            return (PreferenceFileState.Broken, $"schema version {version} was never written by Cluckdown");
        if (version < schema.Version)
        {
            if (!writable)
                return (PreferenceFileState.Unavailable, $"schema version {version} needs an upgrade, which a file that may not be written cannot have");
            Upgrade(connection, (int)version, schema);
        }
        var columns = Scalar<string?>(connection,
            "SELECT group_concat(name || ' ' || type || ' ' || \"notnull\" || ' ' || pk, ',') " +
            "FROM (SELECT * FROM pragma_table_info('prefs') ORDER BY cid);");
        if (columns != ExpectedColumns)
            return (PreferenceFileState.Broken, "its prefs table has another layout");
        // The first problem is enough to know, and keeps the log to one line.
        var check = Scalar<string>(connection, "PRAGMA quick_check(1);");
        if (check != "ok")
            return (PreferenceFileState.Broken, "integrity check: " + check.ReplaceLineEndings(" "));
        var problem = PreferenceRows.ReadAll(connection, cache);
        if (problem is not null)
            return (PreferenceFileState.Broken, problem);
        if (writable)
            Configure(connection);
        return (PreferenceFileState.Usable, null);
    }

    // Every step and the new version in one transaction: a run killed or failing half-way leaves the old file as it was.
    private static void Upgrade(SqliteConnection connection, int version, PreferenceSchema schema)
    {
        Execute(connection, "BEGIN IMMEDIATE;");
        try
        {
            foreach (var step in schema.UpgradesFrom(version))
                Execute(connection, step);
            Execute(connection, "PRAGMA user_version = " + schema.Version.ToString(CultureInfo.InvariantCulture) + ";");
            Execute(connection, "COMMIT;");
        }
        catch (SqliteException)
        {
            TryRollback(connection);
            throw;
        }
    }

    private static void TryRollback(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "ROLLBACK;");
        }
        catch (SqliteException)
        {
            // Already rolled back by SQLite (a full disk does that); the failure being thrown is the one to report.
        }
    }

    // WAL with synchronous=NORMAL: a killed process never leaves a half-written commit, and a commit costs no fsync.
    // Only a power loss or OS crash may drop the last few commits; the file stays consistent either way.
    private static void Configure(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL;");
        Execute(connection, "PRAGMA synchronous = NORMAL;");
    }

    // One transaction, so a run killed while creating the file leaves either an empty database or a complete one.
    private static void Stamp(SqliteConnection connection, PreferenceSchema schema) =>
        Execute(connection, "BEGIN IMMEDIATE;" + CreateTable +
            "PRAGMA application_id = " + ApplicationId.ToString(CultureInfo.InvariantCulture) + ";" +
            "PRAGMA user_version = " + schema.Version.ToString(CultureInfo.InvariantCulture) + ";" +
            "COMMIT;");

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        var result = command.ExecuteScalar();
        return result is DBNull or null ? default! : (T)result;
    }
}
