using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>Looks at a preference file the way another process would: through a connection of its own.</summary>
internal static class OtherConnection
{
    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, as text.</summary>
    public static string? Scalar(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>A connection that has run <paramref name="sql"/> and stays open until disposed, as another process holding the file.</summary>
    public static SqliteConnection Hold(string path, string sql)
    {
        var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>Every row as "key kind type value", sorted by key.</summary>
    public static List<string> Rows(string path)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM prefs ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            var value = Convert.ToString(reader.GetValue(3), CultureInfo.InvariantCulture);
            rows.Add($"{reader.GetString(0)} {reader.GetInt64(1)} {reader.GetString(2)} {value}");
        }
        return rows;
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
