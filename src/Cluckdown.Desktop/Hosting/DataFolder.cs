/*
 * Works out a path from the option and the environment, without creating the folder.
 */
namespace Cluckdown.Desktop.Hosting;

/// <summary>Where the saves and player.log live: --data-dir, else $XDG_DATA_HOME/cluckdown, else ~/.local/share/cluckdown.</summary>
public static class DataFolder
{
    public static string Resolve(string? dataDir)
    {
        // Gets no cluckdown subfolder; a relative path starts at the current directory.
        if (!string.IsNullOrWhiteSpace(dataDir))
            return Path.GetFullPath(dataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as if unset.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "cluckdown");
    }
}
