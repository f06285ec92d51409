/*
 * Checks how OpenFailures.Classify sorts SQLite result codes into file states. An extended code
 * holds its primary code in the low 8 bits, so 11 | (3 << 8) = 779 must count as 11,
 * SQLITE_CORRUPT, and be Broken too.
 */
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

public sealed class OpenFailuresTests
{
    // Primary codes and some of the extended ones SQLite actually reports when opening on a bad day.
    [Theory]
    [InlineData(26, "SQLITE_NOTADB", "Broken")]
    [InlineData(11, "SQLITE_CORRUPT", "Broken")]
    [InlineData(11 | (3 << 8), "SQLITE_CORRUPT_INDEX", "Broken")]
    [InlineData(5, "SQLITE_BUSY", "Unavailable")]
    [InlineData(5 | (2 << 8), "SQLITE_BUSY_SNAPSHOT", "Unavailable")]
    [InlineData(6, "SQLITE_LOCKED", "Unavailable")]
    [InlineData(13, "SQLITE_FULL", "Unavailable")]
    [InlineData(10, "SQLITE_IOERR", "Unavailable")]
    [InlineData(10 | (19 << 8), "SQLITE_IOERR_SHMSIZE", "Unavailable")]
    [InlineData(10 | (2 << 8), "SQLITE_IOERR_SHORT_READ", "Unavailable")]
    [InlineData(7, "SQLITE_NOMEM", "Unavailable")]
    [InlineData(1, "SQLITE_ERROR", "Unavailable")]
    [InlineData(8, "SQLITE_READONLY", "ReadOnly")]
    [InlineData(8 | (5 << 8), "SQLITE_READONLY_CANTINIT", "ReadOnly")]
    [InlineData(14, "SQLITE_CANTOPEN", "ReadOnly")]
    [InlineData(3, "SQLITE_PERM", "ReadOnly")]
    public void OnlySqlitesVerdictOnTheBytes_MakesAFileBroken(int code, string name, string expected)
    {
        // The state arrives as text, and Enum.Parse throws on a name the enum lacks. The message
        // adds SQLite's name for the code, as the number alone says little.
        Assert.True(Enum.Parse<PreferenceFileState>(expected) == OpenFailures.Classify(code), $"{name} ({code})");
    }
}
