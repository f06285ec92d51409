namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off the data folder while this one runs, so two copies never mix their saves.
/// It is an OS lock on a file in the folder, which the OS lets go of when the process ends, however it ends.
/// The file stays in the folder: deleting it at exit would let a copy starting just then lock a file no longer there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "cluckdown.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Whether the lock still keeps other copies off the folder: false once the folder or the lock file was deleted or moved,
    /// after which a copy started on that path makes a lock file of its own and runs. A folder that could not take a lock has
    /// nothing to lose.
    /// </summary>
    public bool IsHeld => _file is null || FileIdentity.StillNames(_file.Name, _file.SafeFileHandle);

    /// <summary>Takes the lock on <paramref name="folder"/>, creating the folder; null when another running copy holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive flock on Unix and a share mode on Windows: both end with the process.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot take a lock file is one no copy can save into either (the store says why),
            // so there is nothing two copies could mix.
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    // .NET reports a lock held elsewhere as a sharing violation: the errno of a refused flock on Unix (EWOULDBLOCK,
    // 11 on Linux, 35 on macOS), ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS(),
        unchecked((int)0x80070020) or unchecked((int)0x80070021) => OperatingSystem.IsWindows(),
        _ => false,
    };
}
