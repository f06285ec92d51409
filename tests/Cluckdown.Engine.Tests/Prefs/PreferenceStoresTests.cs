using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

public sealed class PreferenceStoresTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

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

    public void Dispose() => _folder.Dispose();
}
