/*
 * Paints icons through IconSet and checks their pixels for a partly filled shape with clear
 * corners and soft edges, and that a set hands out the same texture when asked again.
 */
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Tests.Ui;

public class IconSetTests
{
    public static TheoryData<Icon> Icons => new(Enum.GetValues<Icon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void EachIcon_IsAShapeOnAClearGround(Icon icon)
    {
        var texture = new IconSet().Get(icon);
        // A pixel takes four entries with alpha last, so pixel 2 has its alpha at index 11.
        var alphas = Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.Pixels[i * 4 + 3]).ToArray();
        var solid = alphas.Count(a => a == 255) / (float)alphas.Length;
        var corners = new[] { texture.GetPixel(0, 0), texture.GetPixel(texture.Width - 1, texture.Height - 1) };

        // The range rejects both a nearly blank picture and a filled square.
        Assert.InRange(solid, 0.02f, 0.8f);
        Assert.All(corners, c => Assert.Equal(0f, c.A));
        // Antialiased edges: some pixels are neither clear nor solid.
        Assert.Contains(alphas, a => a is > 0 and < 255);
    }

    [Fact]
    public void AnIcon_IsPaintedOnce_AndShared()
    {
        var icons = new IconSet();

        Assert.Same(icons.Get(Icon.Coin), icons.Get(Icon.Coin));
        Assert.NotSame(icons.Get(Icon.StarFilled), icons.Get(Icon.StarEmpty));
    }
}
