using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>How a value is laid out in a row of the prefs table, in both directions.</summary>
internal static class PreferenceRows
{
    public const string Upsert =
        "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";

    // Boxed once: the kind goes into a parameter on every write.
    private static readonly object[] BoxedKinds = [(int)PreferenceKind.Int, (int)PreferenceKind.Float, (int)PreferenceKind.String];

    public static object KindOf(PreferenceValue value) => BoxedKinds[(int)value.Kind - 1];

    public static object ValueOf(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.Int,
        // SQLite cannot hold a NaN, so it is stored as NULL and read back as NaN.
        PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text!,
    };

    /// <summary>Reads every row into <paramref name="cache"/>; returns why a row cannot be ours, or null when all are.</summary>
    public static string? ReadAll(SqliteConnection connection, PreferenceCache cache)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            var type = reader.GetString(2);
            PreferenceValue? value = (kind, type) switch
            {
                ((int)PreferenceKind.Int, "integer") when reader.GetInt64(3) is >= int.MinValue and <= int.MaxValue =>
                    PreferenceValue.Of(reader.GetInt32(3)),
                ((int)PreferenceKind.Float, "real") => PreferenceValue.Of((float)reader.GetDouble(3)),
                ((int)PreferenceKind.Float, "null") => PreferenceValue.Of(float.NaN),
                ((int)PreferenceKind.String, "text") => PreferenceValue.Of(reader.GetString(3)),
                _ => null,
            };
            if (value is null)
                return $"key '{key}' holds {type} under kind {kind}";
            cache.Set(key, value.Value);
        }
        return null;
    }
}
