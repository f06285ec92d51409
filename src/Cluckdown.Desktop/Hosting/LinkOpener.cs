using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Hands a checked http(s) link to the desktop's opener, whole, never through a command line that a shell would read.</summary>
internal static class LinkOpener
{
    public static void Open(Uri uri)
    {
        using var process = Process.Start(StartFor(DisplayCheck.CurrentSystem, uri));
    }

    /// <summary>
    /// How <paramref name="system"/> opens a link in the browser: Windows through the shell's own association (there is no
    /// opener program to name), macOS with open, the other desktops with xdg-open.
    /// </summary>
    public static ProcessStartInfo StartFor(OSPlatform system, Uri uri)
    {
        if (system == OSPlatform.Windows)
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var start = new ProcessStartInfo(system == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
