namespace Cluckdown.Desktop.Tests.Support;

/// <summary>
/// Runs the program as a user whom file permissions stop. Tests often run as root, whom a read-only file or folder
/// does not stop; root then runs the program without the capabilities that override permissions.
/// </summary>
internal static class Unprivileged
{
    public static IReadOnlyList<string> Launcher { get; } =
        Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search"] : [];

    /// <summary>Why the program cannot be run that way here, or null when it can.</summary>
    public static string? WhyNot { get; } =
        OperatingSystem.IsWindows() ? "Read-only files and folders are tested with Unix permissions."
        : Environment.IsPrivilegedProcess && !Commands.IsInstalled("setpriv") ? "Running as root without setpriv, which would drop root's power over permissions."
        : null;
}
