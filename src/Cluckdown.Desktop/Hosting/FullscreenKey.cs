using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Fullscreen as a desktop game has it: a borderless window the size of the monitor, with no change of the display's
/// mode. raylib's own fullscreen keeps reporting the window's old size while the picture fills the monitor, so the menus
/// were laid out in a corner; a borderless window reports its new size like any resize.
/// </summary>
internal static class FullscreenKey
{
    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public static void Toggle() => Raylib.ToggleBorderlessWindowed();
}
