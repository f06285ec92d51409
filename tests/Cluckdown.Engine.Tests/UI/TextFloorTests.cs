/*
 * Checks that small text is enlarged in layout units until, once scaled to the window, it reaches
 * the minimum pixel size, and that a change of window size alone brings a new layout.
 */
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>The smallest a text may be drawn: a small window lays small text out larger, so no line is drawn below the floor.</summary>
public class TextFloorTests
{
    /// <summary>
    /// At 800x600 the scale is 800 / 1280 = 0.625, so size 18 would come out at 11.25 pixels and is
    /// raised to 12 / 0.625 = 19.2; size 24 gives 15 and stays. A floor of 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 18f, 12f, 19.2f)]
    [InlineData(800, 600, 24f, 12f, 24f)]
    [InlineData(1280, 720, 10f, 12f, 12f)]
    [InlineData(1280, 720, 18f, 12f, 18f)]
    [InlineData(1920, 1080, 10f, 12f, 10f)]
    [InlineData(800, 600, 18f, 0f, 18f)]
    public void AText_IsDrawnNoSmallerThanTheFloor_AtTheWindowsScale(int width, int height, float fontSize, float floor, float drawn)
    {
        var scene = new UiScene(width, height);
        scene.Engine.UI.MinimumTextPixels = floor;
        var text = scene.Add<Text>(scene.AddCanvas(), 0f, 0f, 400f, 100f);
        text.FontSize = fontSize;

        scene.Engine.UI.RefreshLayout();

        Assert.Equal(drawn, text.DrawnSize, 3);
    }

    [Fact]
    public void ATextLaidOutLarger_WrapsIntoMoreLines_AndIsLaidOutAgainWhenTheWindowGrows()
    {
        var scene = new UiScene(800, 600);
        scene.Engine.UI.MinimumTextPixels = 12f;
        var text = scene.Add<Text>(scene.AddCanvas(), 0f, 0f, 110f, 200f);
        (text.FontSize, text.WordWrap, text.Value) = (10f, true, "the quick brown fox jumps");

        scene.Engine.UI.RefreshLayout();
        // The count is copied because the second refresh replaces the lines.
        var small = text.Lines.Count;
        scene.Engine.Screen.Width = 1920;
        scene.Engine.Screen.Height = 1080;
        scene.Engine.UI.RefreshLayout();

        Assert.True(small > text.Lines.Count, $"{small} lines in the small window, {text.Lines.Count} in the large one");
        Assert.Equal(10f, text.DrawnSize);
    }
}
