using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cluckdown.Engine.Prefs;

/// <summary>SQLite's message for a failure, with what it leaves out when the cause can be seen from here.</summary>
internal static class SqliteProblem
{
    // SQLite's Unix file layer opens no path longer than this, and says only "unable to open database file".
    private const int LongestUnixPath = 512;

    public static string Describe(SqliteException failure, string path) =>
        failure.SqliteErrorCode == raw.SQLITE_CANTOPEN && !OperatingSystem.IsWindows() && path.Length > LongestUnixPath
            ? $"{failure.Message} Its path is {path.Length} characters long, and SQLite opens none longer than {LongestUnixPath}."
            : failure.Message;
}
