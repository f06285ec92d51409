using System.Diagnostics;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>
/// A filesystem of a few hundred kilobytes, mounted for one run of the program and then filled, as a disk with no room
/// left. It lives in a user and mount namespace of the run's own (unshare), so it needs no rights beyond those.
/// </summary>
internal static class SmallDisk
{
    // $1 mount point, $2 the save to put on it, $3 where to copy what is on it afterwards; then the program's command.
    private const string Script = """
        set -e
        mount -t tmpfs -o size=256k tmpfs "$1"
        cp "$2" "$1/prefs.db"
        dd if=/dev/zero of="$1/filler" bs=4096 2>/dev/null || true
        disk=$1
        after=$3
        shift 3
        set +e
        "$@"
        code=$?
        rm -f "$disk/filler"
        cp -a "$disk/." "$after/"
        exit $code
        """;

    /// <summary>Why no such disk can be had here, or null when it can.</summary>
    public static string? WhyNot { get; } = Probe();

    /// <summary>The command that runs the program on a full disk at <paramref name="mountPoint"/> holding a copy of <paramref name="save"/>.</summary>
    public static IReadOnlyList<string> Launcher(string mountPoint, string save, string after) =>
        ["unshare", "-rm", "sh", "-c", Script, "small-disk", mountPoint, save, after];

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Commands.IsInstalled("unshare"))
            return "A full disk is stood in for by a tmpfs in a namespace of its own, which needs Linux and unshare.";
        var mountPoint = Path.Combine(Path.GetTempPath(), "cluckdown-small-disk-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(mountPoint);
        try
        {
            var start = new ProcessStartInfo("unshare") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in new[] { "-rm", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs \"$1\"", "probe", mountPoint })
                start.ArgumentList.Add(argument);
            using var probe = Process.Start(start)!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : "User namespaces are not available here, so no small disk can be mounted.";
        }
        finally
        {
            Directory.Delete(mountPoint);
        }
    }
}
