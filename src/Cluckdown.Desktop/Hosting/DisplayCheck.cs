using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Asks X11 for a display before raylib does: raylib's window creation crashes the process outright when
/// there is none, so this is the only place a clear message can be given.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Opens a probe connection; keep it open until the window exists so the server does not reset in between.</summary>
    public static bool TryOpen(out nint connection)
    {
        connection = 0;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            connection = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return false;
        }

        return connection != 0;
    }

    public static void Close(nint connection)
    {
        if (connection != 0)
            _ = XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
