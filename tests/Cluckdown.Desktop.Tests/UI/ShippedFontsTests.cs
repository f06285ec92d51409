/*
 * Checks the font folder of the build itself: each face must exist, begin with the expected bytes
 * and load as a raster, and the licence text must lie beside them.
 */
using Cluckdown.Desktop.UI;

namespace Cluckdown.Desktop.Tests.UI;

/// <summary>The build puts the game's typeface beside the program, with its licence, so no system's font folder is needed.</summary>
public sealed class ShippedFontsTests
{
    [Theory]
    [InlineData(Fonts.RegularFile)]
    [InlineData(Fonts.BoldFile)]
    public void EachFace_IsInTheBuildsFontFolder_AndRasterises(string file)
    {
        var path = Path.Combine(Fonts.Folder, file);

        Assert.True(File.Exists(path), $"the build has no {path}");
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, File.ReadAllBytes(path)[..4]);
        // The second argument of Range is a count, not an end: 0x5F code points from 0x20 run to
        // 0x7E, the printable ASCII, before three more are added.
        var raster = FontRaster.Load(path, Fonts.AtlasSize, [.. Enumerable.Range(0x20, 0x5F), 0xE9, 0x2026, 0x2713]);
        Assert.NotNull(raster);
    }

    [Fact]
    public void TheTypefacesLicence_ShipsBesideIt()
    {
        var licence = File.ReadAllText(Path.Combine(Fonts.Folder, "Inter-LICENSE.txt"));

        Assert.Contains("Copyright 2020 The Inter Project Authors", licence, StringComparison.Ordinal);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence, StringComparison.Ordinal);
    }
}
