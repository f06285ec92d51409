using System.Reflection;

namespace Cluckdown.Game;

/// <summary>
/// The version of this build, as the build stamped it into the game: the number set in Directory.Build.props and, where
/// the build was made from a git checkout, the commit it was made from.
/// </summary>
public static class GameVersion
{
    /// <summary>The number and the commit, e.g. "1.0.0+27532ffd…": what the log, the reports and replays carry, so a run can be matched with the code that made it.</summary>
    public static string Build { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The number alone, e.g. "1.0.0": what a player is shown, and what the downloadable builds are named with.</summary>
    public static string Number { get; } = Build.Split('+')[0];
}
