namespace Cluckdown.Desktop.Hosting;

/// <summary>How raylib will reach a display on this system, found out before raylib tries.</summary>
internal enum DisplayRoute
{
    /// <summary>Windows and macOS: raylib opens a window of the system's own.</summary>
    Native,

    /// <summary>An X11 server (or XWayland) named by DISPLAY: probe it first.</summary>
    X11,

    /// <summary>A Wayland session with no X11 server beside it.</summary>
    WaylandOnly,

    /// <summary>No display at all.</summary>
    None,
}
