using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cluckdown.Engine.Prefs;

/// <summary>One open preference file and the statements a commit runs, prepared once and reused every frame.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _kind;
    private readonly SqliteParameter _value;

    /// <summary>Takes ownership of <paramref name="connection"/>, which must hold a checked preference file, and closes it if preparing fails.</summary>
    public PreferenceWriter(SqliteConnection connection)
    {
        _connection = connection;
        try
        {
            _begin = RawPrepared("BEGIN IMMEDIATE;");
            _commit = RawPrepared("COMMIT;");
            _rollback = Prepared("ROLLBACK;");
            _deleteAll = Prepared("DELETE FROM prefs;");
            _upsert = connection.CreateCommand();
            _upsert.CommandText = PreferenceRows.Upsert;
            _key = _upsert.Parameters.Add("$key", SqliteType.Text);
            _kind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
            // No declared type: the driver must bind each value as what it is, not convert it.
            _value = new SqliteParameter { ParameterName = "$value" };
            _upsert.Parameters.Add(_value);
            _upsert.Prepare();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Stepped past the driver on purpose: its busy loop would stall the frame for a second while another
    // process holds the write lock. Failing at once leaves the keys dirty for the next frame instead.
    public void Begin() => Step(_begin);

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Upsert(string key, PreferenceValue value)
    {
        _key.Value = key;
        _kind.Value = PreferenceRows.KindOf(value);
        _value.Value = PreferenceRows.ValueOf(value);
        _upsert.ExecuteNonQuery();
    }

    // Past the driver too, which would build a data reader just to run it.
    public void Commit() => Step(_commit);

    /// <summary>Abandons an open transaction; returns false when one is still open afterwards and the connection must be closed.</summary>
    public bool TryRollback()
    {
        try
        {
            // A full disk or an I/O error may already have rolled it back, and ROLLBACK would then fail.
            if (InTransaction)
                _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The failure that led here is the one worth reporting; whether a transaction is left is checked below.
        }
        return !InTransaction;
    }

    public void Dispose()
    {
        _begin.Dispose();
        _upsert.Dispose();
        _deleteAll.Dispose();
        _rollback.Dispose();
        _commit.Dispose();
        _connection.Dispose();
    }

    private bool InTransaction => raw.sqlite3_get_autocommit(_connection.Handle!) == 0;

    private sqlite3_stmt RawPrepared(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(_connection.Handle!, sql, out var statement);
        if (rc != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(rc, _connection.Handle!);
        return statement;
    }

    private void Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, _connection.Handle!);
    }

    private SqliteCommand Prepared(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }
}
