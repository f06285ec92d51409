/*
 * Checks how WindowSize.Fit limits a requested window size to the monitor's.
 */
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Width and height are capped separately, without keeping proportions: 3000x600 on 1920x1080
    /// becomes 1920x600. A monitor of 0x0 sets no limit.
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
}
