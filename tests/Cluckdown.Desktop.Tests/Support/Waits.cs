using Microsoft.Data.Sqlite;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Waiting on a running program for what it prints and what it saves.</summary>
internal static class Waits
{
    public static void ForOutput(ProgramProcess program, string text, int timeoutSeconds = 60) =>
        Until(() => program.Output.Contains(text, StringComparison.Ordinal), program, $"print '{text}'", timeoutSeconds);

    /// <summary>Waits until another reader sees <paramref name="key"/> committed in the store at <paramref name="path"/>.</summary>
    public static void ForCommit(string path, string key, ProgramProcess program, int timeoutSeconds = 60) =>
        Until(() => Committed(path, key), program, $"save '{key}'", timeoutSeconds);

    /// <summary>Waits until another reader sees the whole number stored under <paramref name="key"/> hold <paramref name="holds"/>.</summary>
    public static void ForStoredNumber(string path, string key, Func<long, bool> holds, ProgramProcess program, string what, int timeoutSeconds = 60) =>
        Until(() => Stored(path, key) is { } value && holds(value), program, what, timeoutSeconds);

    private static void Until(Func<bool> done, ProgramProcess program, string what, int timeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!done())
        {
            Assert.False(program.Process.HasExited, $"the program ended before it did {what}:\n{program.Output}");
            Assert.True(DateTime.UtcNow < deadline, $"the program never did {what}:\n{program.Output}");
            Thread.Sleep(20);
        }
    }

    private static bool Committed(string path, string key) => Query(path, "SELECT count(*) FROM prefs WHERE key = $key", key) is long count && count > 0;

    private static long? Stored(string path, string key) => Query(path, "SELECT value FROM prefs WHERE key = $key", key) as long?;

    // Read-only and never writing, so it cannot disturb the running game.
    private static object? Query(string path, string sql, string key)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar();
        }
        catch (SqliteException)
        {
            // Not created yet, or busy for a moment: look again.
            return null;
        }
    }
}
