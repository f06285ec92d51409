namespace Cluckdown.Engine.Prefs;

/// <summary>What opening an existing preference file found, and so what becomes of the file.</summary>
internal enum PreferenceFileState
{
    /// <summary>Ours, intact and open for writing.</summary>
    Usable,

    /// <summary>Proven not to be a Cluckdown preference file (not SQLite, another program's, corrupt): it is moved aside.</summary>
    Broken,

    /// <summary>Written by a newer build: kept as it is for that build.</summary>
    Newer,

    /// <summary>May be read but not written: its values are loaded and nothing is written back.</summary>
    ReadOnly,

    /// <summary>Busy, locked, on a full disk or unopenable for now: kept as it is, and nothing is read from it.</summary>
    Unavailable,
}
