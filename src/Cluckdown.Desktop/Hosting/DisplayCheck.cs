using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Finds out before raylib does whether its window can be opened: raylib's window creation crashes the process
/// outright when there is no display, so this is the only place a clear message can be given.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "Cluckdown needs a display to open its window, and none was found. " +
        "Run it headless with --headless, or inside a virtual display: xvfb-run -a ./cluckdown";

    public const string WaylandOnlyMessage =
        "Cluckdown draws its window through X11, and this Wayland session has no X11 server beside it (DISPLAY is not set). " +
        "Turn on XWayland, run it headless with --headless, or inside a virtual display: xvfb-run -a ./cluckdown";

    /// <summary>
    /// Which display raylib will use, from the system and its environment. The raylib that Raylib-cs ships is built on
    /// GLFW with only its X11 backend on Linux (its version string reads "3.4.0 X11 GLX Null EGL OSMesa"), so every
    /// Unix but macOS needs an X11 server named by DISPLAY; a Wayland desktop provides one through XWayland.
    /// </summary>
    public static DisplayRoute Route(OSPlatform system, Func<string, string?> environment)
    {
        if (system == OSPlatform.Windows || system == OSPlatform.OSX)
            return DisplayRoute.Native;
        if (!string.IsNullOrEmpty(environment("DISPLAY")))
            return DisplayRoute.X11;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? DisplayRoute.None : DisplayRoute.WaylandOnly;
    }

    public static OSPlatform CurrentSystem =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OperatingSystem.IsFreeBSD() ? OSPlatform.FreeBSD
        : OSPlatform.Linux;

    /// <summary>
    /// Whether this process's display can take the window, by <paramref name="route"/>; on X11 with the probe connection
    /// open (see <see cref="TryOpenX11"/>), which the caller closes once the window exists.
    /// </summary>
    public static bool TryReach(out DisplayRoute route, out nint probe)
    {
        probe = 0;
        route = Route(CurrentSystem, Environment.GetEnvironmentVariable);
        return route == DisplayRoute.Native || (route == DisplayRoute.X11 && TryOpenX11(out probe));
    }

    /// <summary>Opens a probe connection to DISPLAY; keep it open until the window exists so the server does not reset in between.</summary>
    public static bool TryOpenX11(out nint connection)
    {
        connection = 0;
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
