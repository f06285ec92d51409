/*
 * Checks which store PreferenceStores.OpenInFolder hands back: the SQLite one when the folder can
 * be made and the save can be used, otherwise an in-memory one with a single logged error. xUnit
 * builds a new instance for each test case, so no two cases share a PrefsFolder. Disposing that
 * folder fails the test if a logged error was not taken, so the fallback tests must call
 * TakeErrors.
 */
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

public sealed class PreferenceStoresTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    /// <summary>
    /// These strings are more than case names: the theory compares them literally to set up the
    /// condition and to pick the expected wording. Change one here and it must change there too.
    /// </summary>
    public static TheoryData<string> FilesToKeep =>
    [
        "held by another process in exclusive locking mode",
        "written by a newer version",
        "at a path too long for SQLite",
    ];

    [Fact]
    public void OpenInFolder_CreatesTheFolderAndKeepsTheFileInIt()
    {
        var dataDir = Path.Combine(_folder.FullPath, "share", "cluckdown");

        var store = PreferenceStores.OpenInFolder(dataDir, _folder.Log);

        using var sqlite = Assert.IsType<SqlitePreferenceStore>(store);
        Assert.Equal(Path.Combine(dataDir, PreferenceStores.FileName), sqlite.FilePath);
    }

    [Fact]
    public void OpenInFolder_WhenTheFolderCannotBeMade_RunsInMemoryWithOneError()
    {
        // Tests run as root, whom permissions do not stop; a regular file where a folder must go does.
        var blocker = _folder.PathOf("blocker");
        File.WriteAllText(blocker, "");

        var store = PreferenceStores.OpenInFolder(Path.Combine(blocker, "cluckdown"), _folder.Log);

        Assert.IsType<InMemoryPreferenceStore>(store);
        Assert.Contains("nothing will be saved", Assert.Single(_folder.TakeErrors()), StringComparison.Ordinal);
        store.SetInt("coins", 7);
        Assert.Equal(7, store.GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(FilesToKeep))]
    public void OpenInFolder_OfASaveItCannotUseNow_LeavesItUntouchedAndRunsInMemoryWithOneError(string condition)
    {
        // A name of 200 characters still fits the usual limit of 255 for one folder, while three
        // of them push the whole path past 600.
        var dataDir = condition == "at a path too long for SQLite"
            ? Path.Combine(_folder.FullPath, new string('d', 200), new string('e', 200), new string('f', 200))
            : _folder.FullPath;
        var path = Path.Combine(dataDir, PreferenceStores.FileName);
        WriteSave(path);
        if (condition == "written by a newer version")
            OtherConnection.Execute(path, "PRAGMA user_version = 2;");
        var original = File.ReadAllBytes(path);

        IPreferenceStore store;
        // A using statement accepts null and then does nothing. The lock is released at the end of
        // the block, before the file is read back below.
        using (condition == "held by another process in exclusive locking mode"
            ? OtherConnection.Hold(path, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;")
            : null)
        {
            store = PreferenceStores.OpenInFolder(dataDir, _folder.Log);
        }

        var error = Assert.Single(_folder.TakeErrors());
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains("left untouched", error, StringComparison.Ordinal);
        Assert.Contains(condition switch
        {
            "held by another process in exclusive locking mode" => "locked",
            "written by a newer version" => "newer version",
            _ => "characters long",
        }, error, StringComparison.Ordinal);
        Assert.IsType<InMemoryPreferenceStore>(store);
        // The save holds 100 coins, so a missing key shows that the fallback starts empty, not
        // from a partial read.
        Assert.False(store.HasKey("coins"));
        Assert.Equal(original, File.ReadAllBytes(path));
        Assert.Equal([PreferenceStores.FileName], Directory.GetFiles(dataDir).Select(Path.GetFileName));
    }

    public void Dispose() => _folder.Dispose();

    // Written where SQLite can open it, then copied into place: SQLite could not have made it at a path too long for it.
    private void WriteSave(string path)
    {
        var staging = _folder.PathOf("staging.db");
        // The store has to be disposed before the move, because no Commit is called here and
        // Dispose is what writes the coins.
        using (var store = SqlitePreferenceStore.Open(staging, _folder.Log))
            store.SetInt("coins", 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Move(staging, path);
    }
}
