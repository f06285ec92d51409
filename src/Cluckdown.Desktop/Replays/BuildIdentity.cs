using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// Which build this is, as a replay names the build that recorded it: the game's version (<see cref="GameVersion.Build"/>),
/// the configuration, and a digest of the compiled code of the game, the engine, the program and the physics, so that a
/// rebuild of other code is told apart even when the version and the commit are the same (uncommitted changes).
/// </summary>
internal static class BuildIdentity
{
    private static readonly Assembly[] Code =
    [
        typeof(BuildIdentity).Assembly,
        typeof(Engine.Core.GameEngine).Assembly,
        typeof(CluckdownGame).Assembly,
        typeof(Jitter2.World).Assembly,
    ];

    public static string Current { get; } = Describe();

    private static string Describe()
    {
        var configuration = typeof(BuildIdentity).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "unknown";
        // A compiler gives the same sources the same module id, and other sources another.
        var modules = string.Join(",", Code.Select(a => a.ManifestModule.ModuleVersionId));
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(modules)))[..12];
        return $"Cluckdown {GameVersion.Build} {configuration} {digest}";
    }
}
