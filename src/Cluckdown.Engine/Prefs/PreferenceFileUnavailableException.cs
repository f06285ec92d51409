namespace Cluckdown.Engine.Prefs;

/// <summary>
/// The preference file exists but cannot be opened for writing, and it must stay where it is: it is in use, locked,
/// on a full disk, read-only, was written by a newer build, or is broken where it cannot be moved aside. <see cref="PreferenceStores.OpenInFolder"/> runs on an
/// in-memory store instead, loaded from the file when it can be read.
/// </summary>
public sealed class PreferenceFileUnavailableException : IOException
{
    public PreferenceFileUnavailableException()
    {
    }

    public PreferenceFileUnavailableException(string message)
        : base(message)
    {
    }

    public PreferenceFileUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal PreferenceFileUnavailableException(string path, PreferenceFileState state, string reason)
        : base(Describe(path, state, reason))
    {
        IsReadOnly = state == PreferenceFileState.ReadOnly;
        Reason = reason;
    }

    /// <summary>True when the file may still be read, only not written.</summary>
    public bool IsReadOnly { get; }

    /// <summary>What is wrong, without the file's name.</summary>
    public string Reason { get; } = string.Empty;

    internal static string Describe(string path, PreferenceFileState state, string reason) => state switch
    {
        PreferenceFileState.Newer => $"Preferences file '{path}' was saved by a newer version of Cluckdown ({reason}).",
        PreferenceFileState.ReadOnly => $"Preferences file '{path}' cannot be written ({reason}).",
        PreferenceFileState.Broken => $"Preferences file '{path}' cannot be used ({reason}) and cannot be moved aside.",
        _ => $"Preferences file '{path}' cannot be used now ({reason}).",
    };
}
