using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Opens the window at the size asked for, or at the monitor's size when that is smaller.</summary>
internal static class WindowSize
{
    /// <summary>What the window starts at before the monitor is known; any display can make a window this size.</summary>
    public const int SafeWidth = 1280;
    public const int SafeHeight = 720;

    /// <summary>The size a window asked to be <paramref name="requested"/> gets on a monitor of <paramref name="monitor"/> (0 when unknown).</summary>
    public static (int Width, int Height) Fit((int Width, int Height) requested, (int Width, int Height) monitor) =>
        (monitor.Width > 0 ? Math.Min(requested.Width, monitor.Width) : requested.Width,
         monitor.Height > 0 ? Math.Min(requested.Height, monitor.Height) : requested.Height);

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

    /// <summary>Sizes the hidden window as asked, or to the monitor when that is smaller, and shows it; returns the warning as <see cref="OpenWindow"/> does.</summary>
    public static string? Show(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (fitWidth, fitHeight) = Fit((width, height), (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (fitWidth != Raylib.GetScreenWidth() || fitHeight != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(fitWidth, fitHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return (fitWidth, fitHeight) == (width, height)
            ? null
            : $"A {width}x{height} window does not fit the {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)} monitor; it opens at {fitWidth}x{fitHeight}.";
    }
}
