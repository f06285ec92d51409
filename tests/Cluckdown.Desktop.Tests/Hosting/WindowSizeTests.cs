/*
 * Checks the arithmetic that sizes and places the window on a monitor, with plain numbers and no
 * window.
 */
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Each side is limited on its own, so 3000x600 on 1920x1080 becomes 1920x600 and loses its
    /// shape. A monitor of 0x0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(100000, 100000, 1280, 720, 1280, 720)]
    [InlineData(3000, 600, 1920, 1080, 1920, 600)]
    [InlineData(800, 2000, 1920, 1080, 800, 1080)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    public void Fit_KeepsTheWindowWithinTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowSize.Fit((width, height), (monitorWidth, monitorHeight)));
    }

    /// <summary>
    /// The monitor's origin plus half the spare room: 1920 + (2560 - 800) / 2 = 2800. A window one
    /// pixel too wide still starts at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 1280, 720, 320, 180)]
    [InlineData(0, 0, 1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(1920, 0, 2560, 1440, 800, 600, 2800, 420)]
    [InlineData(0, 0, 1280, 720, 1281, 720, 0, 0)]
    public void Centred_PutsTheWindowInTheMiddleOfItsMonitor(int monitorX, int monitorY, int monitorWidth, int monitorHeight, int width, int height, int x, int y)
    {
        Assert.Equal((x, y), WindowSize.Centred((monitorX, monitorY), (monitorWidth, monitorHeight), (width, height)));
    }
}
