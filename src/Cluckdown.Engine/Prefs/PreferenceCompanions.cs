namespace Cluckdown.Engine.Prefs;

/// <summary>The files SQLite keeps beside the preference file, and whether this process may write them.</summary>
internal static class PreferenceCompanions
{
    /// <summary>SQLite's suffixes for the write-ahead log, its shared-memory index and the rollback journal.</summary>
    public static readonly string[] Suffixes = ["-wal", "-shm", "-journal"];

    private static readonly string[] WalFiles = ["-wal", "-shm"];

    /// <summary>Whether this process may open <paramref name="path"/> for writing (permissions, not only its mode bits).</summary>
    public static bool CanWrite(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // In use or gone: not a question of permission, and SQLite will say what it is.
            return true;
        }
    }

    /// <summary>
    /// A -wal or -shm this process may not write, beside a preference file it may, fails every commit with SQLite's
    /// "readonly database", which names the main file. It is what a run on a read-only file used to leave behind,
    /// so it is given the main file's permissions. Returns what is wrong when that cannot be done, else null.
    /// </summary>
    public static string? MakeWritable(string path)
    {
        foreach (var suffix in WalFiles)
        {
            var companion = path + suffix;
            if (!File.Exists(companion) || CanWrite(companion))
                continue;
            try
            {
                if (OperatingSystem.IsWindows())
                    File.SetAttributes(companion, File.GetAttributes(companion) & ~FileAttributes.ReadOnly);
                else
                    File.SetUnixFileMode(companion, File.GetUnixFileMode(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not ours to change; the message below names the file.
            }
            if (!CanWrite(companion))
                return $"'{companion}' beside it may not be written";
        }
        return null;
    }

    /// <summary>Whether a file can be made beside <paramref name="path"/>, as SQLite must for a missing -wal or -shm.</summary>
    public static bool CanCreateBeside(string path)
    {
        try
        {
            using var probe = new FileStream(path + "-probe", FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Full, or a stray probe: SQLite will meet the same and say what it is.
            return true;
        }
    }

    /// <summary>The companions of <paramref name="path"/> that do not exist now.</summary>
    public static List<string> Missing(string path) => [.. WalFiles.Select(s => path + s).Where(f => !File.Exists(f))];

    /// <summary>Deletes what a read-only look made of <paramref name="files"/>, so no file it cannot write back outlives it.</summary>
    public static void Remove(IEnumerable<string> files)
    {
        foreach (var file in files)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for SQLite: a stray -shm is rebuilt, and one this process cannot write is made writable at the next open.
            }
        }
    }
}
