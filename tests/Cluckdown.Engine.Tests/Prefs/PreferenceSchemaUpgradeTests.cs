/*
 * Checks that opening an older preference file upgrades it, or leaves it alone if a step fails.
 * Both tests write a version 1 file through a separate connection, open it with a made-up schema,
 * and inspect the file through OtherConnection.
 */
using System.Globalization;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>
/// A file of an older layout opened by a build of a newer one. Version 1 is the only layout there has been, so the
/// tests make up a build whose version 2 renamed the value column, and a version 1 file to match.
/// </summary>
public sealed class PreferenceSchemaUpgradeTests : IDisposable
{
    private const string RenameColumn = "ALTER TABLE prefs RENAME COLUMN data TO value;";

    private readonly PrefsFolder _folder = new();

    [Fact]
    public void AnOlderFile_IsUpgradedInPlace_AndKeepsItsValues()
    {
        WriteVersionOneFile();
        var schema = new PreferenceSchema([RenameColumn]);

        // The store is disposed before the file is inspected, so the new value has been written
        // out by then.
        using (var store = Open(schema))
        {
            Assert.Equal(100, store.GetInt("coins"));
            Assert.Equal("Mission 3", store.GetString("level"));
            store.SetInt("coins", 150);
        }

        Assert.Equal("2", Scalar("PRAGMA user_version;"));
        Assert.Equal(["coins 1 integer 150", "level 3 text Mission 3"], OtherConnection.Rows(_folder.StorePath));
        using var reopened = Open(schema);
        Assert.Equal(150, reopened.GetInt("coins"));
    }

    [Fact]
    public void AnUpgradeThatFails_LeavesTheFileAsItWas_AndTheRunInMemory()
    {
        WriteVersionOneFile();
        // The writing connection is unpooled and already closed, so its WAL has been folded into
        // the main file and these bytes are complete.
        var original = File.ReadAllBytes(_folder.StorePath);
        // The first step works and the second fails, so the rename has to be undone as well:
        // below, the version is still 1 and the column still answers to data.
        var schema = new PreferenceSchema([RenameColumn, "INSERT INTO no_such_table VALUES (1);"]);

        var store = PreferenceStores.Open(_folder.StorePath, _folder.Log, () => DateTime.UnixEpoch, schema);

        Assert.IsType<InMemoryPreferenceStore>(store);
        Assert.Contains("left untouched", Assert.Single(_folder.TakeErrors()), StringComparison.Ordinal);
        Assert.Equal("1", Scalar("PRAGMA user_version;"));
        Assert.Equal("100", Scalar("SELECT data FROM prefs WHERE key = 'coins';"));
        Assert.Equal(original, File.ReadAllBytes(_folder.StorePath));
        Assert.Single(Directory.GetFiles(_folder.FullPath));
    }

    public void Dispose() => _folder.Dispose();

    private SqlitePreferenceStore Open(PreferenceSchema schema) =>
        SqlitePreferenceStore.Open(_folder.StorePath, _folder.Log, () => DateTime.UnixEpoch, schema);

    /// <summary>
    /// The data column has no type, so SQLite keeps 100 as an integer and 'Mission 3' as text.
    /// </summary>
    private void WriteVersionOneFile() => OtherConnection.Execute(_folder.StorePath, string.Create(CultureInfo.InvariantCulture,
        $"PRAGMA application_id = {PreferenceFile.ApplicationId}; PRAGMA user_version = 1; PRAGMA journal_mode = WAL;") +
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, data);" +
        "INSERT INTO prefs VALUES ('coins', 1, 100), ('level', 3, 'Mission 3');");

    private string? Scalar(string sql) => OtherConnection.Scalar(_folder.StorePath, sql);
}
