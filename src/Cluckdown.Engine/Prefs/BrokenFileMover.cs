using System.Globalization;

namespace Cluckdown.Engine.Prefs;

/// <summary>Moves an unusable preference file out of the way, keeping it for whoever wants to look at it.</summary>
internal static class BrokenFileMover
{
    /// <summary>Moves <paramref name="path"/> and its companions aside under a name stamped with <paramref name="now"/>; returns the new path.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stamped = path + ".broken-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stamped;
        for (var n = 2; File.Exists(target); n++)
            target = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);

        File.Move(path, target);
        // A journal or WAL left beside a new file would be replayed into it by SQLite, so they go with the file.
        // They keep SQLite's suffixes on the new name, so the moved-aside copy still opens with them.
        foreach (var suffix in PreferenceCompanions.Suffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }
}
