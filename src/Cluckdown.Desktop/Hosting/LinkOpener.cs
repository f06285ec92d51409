using System.Diagnostics;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Hands a checked http(s) link to the desktop's opener, as one argument and without a shell.</summary>
internal static class LinkOpener
{
    public static void Open(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
