using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// The window's frame cap each frame: the command line's when it gives one, else the game's choice. Synced to the display,
/// the swap waits for the display's refresh, and the pacer also holds the refresh rate, for drivers that let a swap run free.
/// </summary>
internal sealed class DisplaySync
{
    /// <summary>What a display that does not say its refresh rate is taken to have.</summary>
    public const int AssumedRefreshRate = 60;

    private bool _synced;

    /// <summary>The frames a second to hold and whether to wait for the display's refresh.</summary>
    public static (int FrameRate, bool VSync) Cap(int? commandLine, int target, bool vsync, int refreshRate) =>
        commandLine is { } fps ? (fps, false)
        : vsync ? (refreshRate > 0 ? refreshRate : AssumedRefreshRate, true)
        : (target, false);

    /// <summary>Sets the window's swap to wait for the display, or not, when that changed; returns the frames a second to hold.</summary>
    public int Apply(int? commandLine, int target, bool vsync)
    {
        var (frameRate, synced) = Cap(commandLine, target, vsync, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (synced != _synced)
        {
            if (synced)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _synced = synced;
        }

        return frameRate;
    }

    public bool IsSynced => _synced;
}
