/*
 * Checks the pixel store of Texture, its version counter and its argument limits, and how Image
 * places a texture in a rectangle. The tests work on the objects directly, with no engine or
 * painter.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class TextureTests
{
    [Fact]
    public void EveryChange_RaisesTheVersion_SoThePainterUploadsAgain()
    {
        var texture = new Texture(4, 2);
        var versions = new List<int> { texture.Version };

        texture.SetPixel(3, 1, new Color(1f, 0.5f, 0f, 0.25f));
        versions.Add(texture.Version);
        texture.Fill(Color.White);
        versions.Add(texture.Version);
        // A write straight into the array goes round SetPixel and Fill, so MarkChanged has to
        // follow it to raise the version.
        texture.Pixels[0] = 7;
        texture.MarkChanged();
        versions.Add(texture.Version);

        // Distinct drops repeats, so the lists match only if all four versions differ.
        Assert.Equal(versions.Distinct(), versions);
        Assert.Equal([7, 255, 255, 255], texture.Pixels[..4]);
    }

    [Fact]
    public void Pixels_AreRgbaRowsFromTheTop()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(2, 1, new Color(1f, 0.5f, 0f, 0.25f));

        // Pixel (2, 1) starts at byte (1 * 3 + 2) * 4 = 20. Channels round to the nearest byte:
        // 0.5 * 255 = 127.5 gives 128 and 63.75 gives 64, so GetPixel returns the rounded values.
        Assert.Equal([255, 128, 0, 64], texture.Pixels[20..24]);
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 64 / 255f), texture.GetPixel(2, 1));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    [InlineData(Texture.MaxSide + 1, 4)]
    public void Size_OutsideOneToTheLimit_IsRefused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(width, height));

    /// <summary>
    /// Each axis needs its own check: in a 4 px wide texture, (4, 0) would otherwise land on pixel
    /// (0, 1).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 2)]
    public void Pixel_OutsideTheTexture_IsRefused(int x, int y) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(4, 2).SetPixel(x, y, Color.White));

    /// <summary>
    /// The square texture is scaled to the height, 100x100, and the spare 100 px of width is split
    /// into 50 on either side.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 200f, 100f)]
    [InlineData(true, 50f, 0f, 100f, 100f)]
    public void Image_PreservingAspect_CentresTheTextureInItsRectangle(bool preserve, float x, float y, float width, float height)
    {
        var image = new Image { Texture = new Texture(64, 64), PreserveAspect = preserve };

        Assert.Equal(new Rect(x, y, width, height), image.TextureRect(new Rect(0f, 0f, 200f, 100f)));
    }
}
