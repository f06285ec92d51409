using SQLitePCL;

namespace Cluckdown.Engine.Prefs;

/// <summary>Tells a file SQLite proved unusable from one that only cannot be used right now, by SQLite's result code.</summary>
internal static class OpenFailures
{
    /// <summary>What a failure with SQLite result code <paramref name="code"/> (primary or extended) says about the file.</summary>
    public static PreferenceFileState Classify(int code) => (code & 0xFF) switch
    {
        // Only these two are SQLite's verdict on the bytes of the file itself.
        raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT => PreferenceFileState.Broken,
        // Opened, or openable, only for reading: a read-only file or folder, a -shm that cannot be made.
        raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_AUTH => PreferenceFileState.ReadOnly,
        // Busy, locked, full, an I/O error, out of memory: says nothing about whether the file is sound.
        _ => PreferenceFileState.Unavailable,
    };
}
