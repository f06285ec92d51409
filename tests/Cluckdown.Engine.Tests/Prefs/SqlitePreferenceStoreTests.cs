/*
 * Covers when values reach the file and what comes back from it. Sets stay in memory until Commit
 * or Dispose, and everything pending lands in one transaction, or in none when nothing really
 * changed. Three kinds of evidence are used: CommittedTransactions counts the writes of one open
 * store, OtherConnection shows the rows in the file, and a reopened store shows what is loaded.
 */
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    /// <summary>
    /// The last column tells whether the second write must cause a transaction. A plain numeric
    /// comparison would get three rows wrong: NaN is not equal to itself, 0 equals -0, and the int
    /// 1 equals the float 1. Kind and exact float value both have to count.
    /// </summary>
    public static TheoryData<string, PreferenceValue, PreferenceValue, bool> Rewrites => new()
    {
        { "same int", PreferenceValue.Of(7), PreferenceValue.Of(7), false },
        { "same float", PreferenceValue.Of(0.1f), PreferenceValue.Of(0.1f), false },
        { "same NaN", PreferenceValue.Of(float.NaN), PreferenceValue.Of(float.NaN), false },
        { "same string", PreferenceValue.Of("Küken"), PreferenceValue.Of("Küken"), false },
        { "another int", PreferenceValue.Of(7), PreferenceValue.Of(8), true },
        { "zero to negative zero", PreferenceValue.Of(0f), PreferenceValue.Of(-0f), true },
        { "string differing in case", PreferenceValue.Of("a"), PreferenceValue.Of("A"), true },
        { "int to the equal float", PreferenceValue.Of(1), PreferenceValue.Of(1f), true },
    };

    [Fact]
    public void Values_SurviveDisposeAndReopen_WithoutAnExplicitCommit()
    {
        // The block disposes the first store before the file is opened again, and that Dispose is
        // the save under test.
        using (var store = _folder.Open())
        {
            store.SetInt("coins", 250);
            store.SetFloat("volume", 0.75f);
            store.SetString("level", "Mission 7");
        }

        using var reopened = _folder.Open();
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("Mission 7", reopened.GetString("level"));
    }

    [Fact]
    public void Writes_ReachAnotherConnection_OnlyAtCommit_AndAllTogether()
    {
        using var store = _folder.Open();
        store.SetInt("coins", 250);
        store.SetFloat("volume", 0.5f);
        store.SetString("level", "Mission 7");

        Assert.Empty(OtherConnection.Rows(_folder.StorePath));

        store.Commit();

        // A row reads key, kind, SQLite storage type, value. The kind is 1 for an int, 2 for a
        // float and 3 for a string. Rows come sorted by key, not in the order they were set.
        Assert.Equal(["coins 1 integer 250", "level 3 text Mission 7", "volume 2 real 0.5"], OtherConnection.Rows(_folder.StorePath));
        Assert.Equal(1, store.CommittedTransactions);
    }

    [Fact]
    public void Commit_WithNothingWritten_CommitsNoTransaction()
    {
        using var store = _folder.Open();

        store.Commit();
        store.Commit();

        Assert.Equal(0, store.CommittedTransactions);
    }

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void Commit_AfterARewrite_CommitsOnlyWhenTheValueChanged(string rewrite, PreferenceValue first, PreferenceValue second, bool commits)
    {
        using var store = _folder.Open();
        Write(store, "key", first);
        store.Commit();

        Write(store, "key", second);
        store.Commit();

        // The first commit accounts for one transaction, so the total is 2 if the rewrite was
        // written and 1 if it was skipped.
        Assert.True(store.CommittedTransactions == (commits ? 2 : 1), rewrite);
    }

    [Fact]
    public void DeleteAll_ThenWritesInTheSameFrame_LandAsOneCommit()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("coins", 250);
            store.SetInt("stars", 3);
            store.Commit();

            store.SetInt("coins", 300);
            // Order within the frame decides what survives: coins 300 was set before the erase and
            // must vanish with the old rows, while stars and level come after it and must stay.
            store.DeleteAll();
            store.SetInt("stars", 1);
            store.SetString("level", "Mission 1");
            store.Commit();

            Assert.Equal(2, store.CommittedTransactions);
            Assert.Equal(["level 3 text Mission 1", "stars 1 integer 1"], OtherConnection.Rows(_folder.StorePath));
        }

        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("coins"));
        Assert.Equal(1, reopened.GetInt("stars"));
        Assert.Equal("Mission 1", reopened.GetString("level"));
    }

    [Fact]
    public void DeleteAll_WithNothingWrittenAfter_StillErasesTheFileAtCommit()
    {
        using var store = _folder.Open();
        store.SetInt("coins", 250);
        store.Commit();

        store.DeleteAll();
        store.Commit();

        // An erase alone counts as a change: one transaction wrote the coins and a second removed
        // them. A commit that looked just for pending values would skip it.
        Assert.Equal(2, store.CommittedTransactions);
        Assert.Empty(OtherConnection.Rows(_folder.StorePath));
    }

    [Fact]
    public void Open_WhereNothingExists_CreatesTheFileAndItsFolders()
    {
        var path = Path.Combine(_folder.FullPath, "a", "b", PreferenceStores.FileName);

        // Neither "a" nor "b" exists yet, so Open has to make both levels before it can create the
        // file.
        using var store = SqlitePreferenceStore.Open(path, _folder.Log);

        Assert.True(File.Exists(path));
        Assert.Equal(path, store.FilePath);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Turns a value back into the typed setter call for its kind. Strings take the default branch,
    /// so a further kind would land there too and needs a case of its own.
    /// </summary>
    private static void Write(IPreferenceStore store, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: store.SetInt(key, value.Int); break;
            case PreferenceKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.Text!); break;
        }
    }
}
