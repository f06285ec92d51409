using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Where the saves and player.log live: --data-dir, else where each system keeps a program's own data: on Windows
/// %LOCALAPPDATA%\Cluckdown, on macOS ~/Library/Application Support/Cluckdown, elsewhere $XDG_DATA_HOME/cluckdown,
/// else ~/.local/share/cluckdown.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? dataDir) =>
        !string.IsNullOrWhiteSpace(dataDir)
            ? Path.GetFullPath(dataDir)
            : Default(DisplayCheck.CurrentSystem, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder of <paramref name="system"/>'s convention, from its environment and the user's home folder.</summary>
    public static string Default(OSPlatform system, Func<string, string?> environment, string home)
    {
        if (system == OSPlatform.Windows)
            return Path.Combine(Rooted(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), "Cluckdown");
        if (system == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", "Cluckdown");
        return Path.Combine(Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "cluckdown");
    }

    // A relative value is no place to keep saves in: it would move with the folder the game is started from.
    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
