/*
 * Checks the width and height SceneTarget.Size gives for a window size and a render scale, from
 * one table of cases.
 */
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class SceneTargetTests
{
    /// <summary>
    /// The scale is held between 0.1 and 4, though NaN and infinity count as 1. Sides round to the
    /// nearest pixel (1001 x 0.7 = 700.7 gives 701) and come out as at least 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1280, 720, 1.5f, 1920, 1080)]
    [InlineData(1001, 333, 0.7f, 701, 233)]
    [InlineData(1280, 720, 0.01f, 128, 72)]
    [InlineData(1280, 720, -2f, 128, 72)]
    [InlineData(1280, 720, 10f, 5120, 2880)]
    [InlineData(1280, 720, float.NaN, 1280, 720)]
    [InlineData(1280, 720, float.PositiveInfinity, 1280, 720)]
    [InlineData(3, 2, 0.1f, 1, 1)]
    [InlineData(0, 0, 1f, 1, 1)]
    public void Size_ScalesTheWindow_WithinSaneBounds(int windowWidth, int windowHeight, float renderScale, int width, int height)
    {
        Assert.Equal((width, height), SceneTarget.Size(windowWidth, windowHeight, renderScale));
    }
}
