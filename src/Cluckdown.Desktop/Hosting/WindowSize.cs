using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Opens the window at the size asked for, or at the monitor's size when that is smaller, wholly on the monitor and centred on it.</summary>
internal static class WindowSize
{
    /// <summary>What the window starts at before the monitor is known; any display can make a window this size.</summary>
    public const int SafeWidth = 1280;
    public const int SafeHeight = 720;

    /// <summary>The size a window asked to be <paramref name="requested"/> gets on a monitor of <paramref name="monitor"/> (0 when unknown).</summary>
    public static (int Width, int Height) Fit((int Width, int Height) requested, (int Width, int Height) monitor) =>
        (monitor.Width > 0 ? Math.Min(requested.Width, monitor.Width) : requested.Width,
         monitor.Height > 0 ? Math.Min(requested.Height, monitor.Height) : requested.Height);

    /// <summary>Where a window of <paramref name="window"/> size sits centred on a monitor at <paramref name="monitorAt"/> of <paramref name="monitor"/> size.</summary>
    public static (int X, int Y) Centred((int X, int Y) monitorAt, (int Width, int Height) monitor, (int Width, int Height) window) =>
        (monitorAt.X + Math.Max(0, (monitor.Width - window.Width) / 2), monitorAt.Y + Math.Max(0, (monitor.Height - window.Height) / 2));

    /// <summary>
    /// Opens the window, hidden until it has its size: a window far larger than the screen kills the process with an
    /// X error as it is made, and the monitor's size is only known once raylib is up. Returns the warning to log when
    /// the window had to be made smaller than asked, else null.
    /// </summary>
    public static string? OpenWindow(int width, int height, string title, ConfigFlags flags)
    {
        OpenHidden(Math.Min(width, SafeWidth), Math.Min(height, SafeHeight), title, flags);
        return Show(width, height);
    }

    /// <summary>Makes the window, hidden, at a size any display can take; <see cref="Show"/> then gives it its own.</summary>
    public static void OpenHidden(int width, int height, string title, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
    }

    /// <summary>
    /// Sizes the hidden window as asked, or to the monitor when that is smaller, centres it on the monitor and shows it;
    /// returns the warning as <see cref="OpenWindow"/> does.
    /// </summary>
    public static string? Show(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fitWidth, fitHeight) = Fit((width, height), monitorSize);
        if (fitWidth != Raylib.GetScreenWidth() || fitHeight != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(fitWidth, fitHeight);
        // The window was made at the safe size wherever the system put it; a larger size grows it from that corner.
        var monitorAt = Raylib.GetMonitorPosition(monitor);
        var (x, y) = Centred(((int)monitorAt.X, (int)monitorAt.Y), monitorSize, (fitWidth, fitHeight));
        Raylib.SetWindowPosition(x, y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return (fitWidth, fitHeight) == (width, height)
            ? null
            : $"A {width}x{height} window does not fit the {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)} monitor; it opens at {fitWidth}x{fitHeight}.";
    }
}
