/*
 * Follows changes that could not be saved: they stay readable, remain pending, and go out with a
 * later Commit that works, while a run of failures logs one error. OtherConnection opens the same
 * file beside the store, both to switch the failure on and off and to read the rows, so those
 * assertions see the file and not the store's memory. Expected errors must be taken from the
 * folder before it is disposed.
 */
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>Commits that fail while the game runs. A trigger added from outside makes every write fail, as a full disk would.</summary>
public sealed class SqlitePreferenceStoreFailureTests : IDisposable
{
    /// <summary>
    /// The trigger fires on inserts, not on deletes, so a test needs at least one value pending,
    /// besides any erase, for its commit to fail.
    /// </summary>
    private const string FailWrites =
        "CREATE TRIGGER fail_writes BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;";

    private const string AllowWrites = "DROP TRIGGER fail_writes;";

    private readonly PrefsFolder _folder = new();

    [Fact]
    public void Commit_ThatFails_LogsOnceKeepsTheValuesAndRetriesUntilItWorks()
    {
        using var store = _folder.Open();
        // The store is opened first because the trigger needs the prefs table to exist.
        OtherConnection.Execute(_folder.StorePath, FailWrites);

        store.SetInt("coins", 3);
        store.Commit();
        store.Commit();
        store.Commit();

        Assert.Single(_folder.TakeErrors());
        Assert.Equal(3, store.GetInt("coins"));
        Assert.Equal(0, store.CommittedTransactions);

        OtherConnection.Execute(_folder.StorePath, AllowWrites);
        // Nothing is set before this call, so the row below can come only from the change kept
        // since the failed commits.
        store.Commit();

        Assert.Equal(["coins 1 integer 3"], OtherConnection.Rows(_folder.StorePath));

        // A new failure after a success is news again.
        OtherConnection.Execute(_folder.StorePath, FailWrites);
        store.SetInt("coins", 4);
        store.Commit();

        Assert.Single(_folder.TakeErrors());
        // Leaving the scope disposes the store, which tries once more to write coins 4. With the
        // trigger still there, that would log an error nobody takes and fail the test.
        OtherConnection.Execute(_folder.StorePath, AllowWrites);
    }

    [Fact]
    public void Commit_ThatFails_KeepsAPendingEraseForTheRetry()
    {
        using var store = _folder.Open();
        store.SetInt("coins", 100);
        store.SetInt("stars", 3);
        store.Commit();
        OtherConnection.Execute(_folder.StorePath, FailWrites);

        store.DeleteAll();
        // The erase and this write belong to one transaction. When the insert fails the delete is
        // undone with it, so the file keeps coins 100 and stars 3. The retry must then repeat
        // both, leaving just stars 1.
        store.SetInt("stars", 1);
        store.Commit();

        Assert.Single(_folder.TakeErrors());
        Assert.Equal(["coins 1 integer 100", "stars 1 integer 3"], OtherConnection.Rows(_folder.StorePath));

        OtherConnection.Execute(_folder.StorePath, AllowWrites);
        store.Commit();

        Assert.Equal(["stars 1 integer 1"], OtherConnection.Rows(_folder.StorePath));
    }

    [Fact]
    public void Commit_AfterTheFileWasDeleted_WritesEveryValueIntoANewOne()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("coins", 100);
            store.Commit();
            // File.Delete does not complain about a missing file, so it does not matter which of
            // the SQLite side files exist.
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                File.Delete(_folder.StorePath + suffix);

            // Only stars has changed since the last commit, yet coins must reach the new file too.
            // Writing just the pending changes would lose the 100 coins.
            store.SetInt("stars", 3);
            store.Commit();

            Assert.Contains(_folder.StorePath, Assert.Single(_folder.Messages(LogLevel.Warning)), StringComparison.Ordinal);
        }

        using var reopened = _folder.Open();
        Assert.Equal(100, reopened.GetInt("coins"));
        Assert.Equal(3, reopened.GetInt("stars"));
    }

    [Fact]
    public void Commit_WhileTheFolderIsGone_FailsOnceThenRecoversWhenItReturns()
    {
        using var store = _folder.Open();
        store.SetInt("coins", 100);
        store.Commit();
        Directory.Delete(_folder.FullPath, recursive: true);

        store.SetInt("stars", 3);
        store.Commit();
        store.Commit();

        Assert.Single(_folder.TakeErrors());

        Directory.CreateDirectory(_folder.FullPath);
        // The retry has to make a new file and put back coins, although that value was committed
        // before the folder went.
        store.Commit();

        Assert.Equal(["coins 1 integer 100", "stars 1 integer 3"], OtherConnection.Rows(_folder.StorePath));
    }

    [Theory]
    [InlineData(false, false, 1, "1 changed value not saved")]
    [InlineData(false, false, 3, "3 changed values not saved")]
    [InlineData(true, false, 2, "the erase of every value and 2 changed values not saved")]
    [InlineData(false, true, 3, "3 changed values not saved")]
    public void Dispose_WhenTheLastCommitFails_SaysInOneErrorWhatIsLost(bool erase, bool failedBefore, int values, string expected)
    {
        var store = _folder.Open();
        store.SetInt("kept", 1);
        store.Commit();
        OtherConnection.Execute(_folder.StorePath, FailWrites);
        if (failedBefore)
        {
            store.SetInt("early", 1);
            store.Commit();
            // Takes the error of the first failure, so the one asserted below must come from
            // Dispose, even though this run of failures has been reported already.
            Assert.Single(_folder.TakeErrors());
        }

        if (erase)
            store.DeleteAll();
        // An earlier failure leaves "early" pending, and it counts among the lost values. With
        // values 3 the loop then adds value1 and value2, again making 3 in all.
        for (var i = failedBefore ? 1 : 0; i < values; i++)
            store.SetInt("value" + i, i);
        store.Dispose();

        var error = Assert.Single(_folder.TakeErrors());
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.Contains(_folder.StorePath, error, StringComparison.Ordinal);
        Assert.Equal(["kept 1 integer 1"], OtherConnection.Rows(_folder.StorePath));
        OtherConnection.Execute(_folder.StorePath, AllowWrites);
    }

    public void Dispose() => _folder.Dispose();
}
