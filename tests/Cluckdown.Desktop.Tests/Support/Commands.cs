namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Programs of the machine that some tests drive.</summary>
internal static class Commands
{
    public static bool IsInstalled(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, name)));
}
