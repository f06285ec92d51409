/*
 * Checks the engine's list of quality levels and how one is selected. The first tests compare
 * neighbouring levels and the two ends of the list, relying on it running from lowest to highest,
 * and tie FarScale to FarView.DistanceScale. The rest drive SetLevel with valid and invalid
 * indices and read back CurrentIndex, Current and the captured warnings.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Rendering;

public class QualitySettingsTests
{
    [Fact]
    public void Levels_AreAtLeastFour_NamedApart_AndEachDrawsDifferently()
    {
        var levels = new TestEngine().Engine.Quality.Levels;

        Assert.True(levels.Count >= 4);
        Assert.All(levels, l => Assert.False(string.IsNullOrWhiteSpace(l.Name)));
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        var looks = levels.Select(l => (l.RenderScale, l.DrawDistance, l.Shadows, l.ParticleDetail)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.True(levels[0].DrawDistance < levels[^1].DrawDistance);
        Assert.True(levels[0].RenderScale < levels[^1].RenderScale);
    }

    [Fact]
    public void Levels_EachDrawSmallDetailAtLeastAsFarOutAsTheOneBelow()
    {
        var levels = new TestEngine().Engine.Quality.Levels;

        // Detail is cut where it stands DetailPixels tall on a picture RenderScale times the window's height.
        var reach = levels.Select(l => l.RenderScale / l.DetailPixels).ToList();
        // Float division by zero gives infinity instead of throwing, so a zero DetailPixels gets
        // as far as this check and is reported by level name.
        Assert.All(levels, l => Assert.True(l.DetailPixels > 0f, l.Name));
        for (var i = 1; i < reach.Count; i++)
            Assert.True(reach[i] >= reach[i - 1], $"{levels[i].Name} draws small detail less far out than {levels[i - 1].Name}");
        // The loop accepts equal neighbours; this line rejects a list in which all levels reach
        // equally far.
        Assert.True(reach[0] < reach[^1]);
    }

    [Fact]
    public void Levels_EachKeepFullMeshesAtLeastAsFarOutAsTheOneBelow_WhichFarViewScalesWithThePicture()
    {
        var levels = new TestEngine().Engine.Quality.Levels;

        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].FarScale >= levels[i - 1].FarScale, $"{levels[i].Name} goes coarse nearer in than {levels[i - 1].Name}");
        Assert.True(levels[0].FarScale < levels[^1].FarScale);
        // Exactly one level must have a FarScale of 1, since Single throws otherwise. With it,
        // DistanceScale shows the effect of the picture alone.
        var high = levels.Single(l => l.FarScale == 1f);
        Assert.Equal(1f, FarView.DistanceScale(FarView.ReferenceRows, FarView.ReferenceFieldOfView, high), 4);
        // Twice the rows, or a field of view narrow enough to show things twice as big, keeps the full meshes twice as far out.
        Assert.Equal(2f, FarView.DistanceScale(2 * FarView.ReferenceRows, FarView.ReferenceFieldOfView, high), 4);
        // Halves the tangent of half the angle, which doubles the size of things on screen.
        // Dividing by 360 turns degrees into half the angle in radians. For example, 60° has a
        // half-angle tangent of 0.577; half of that is 0.289, giving about 32.2°.
        var zoomed = 2f * MathF.Atan(MathF.Tan(FarView.ReferenceFieldOfView * MathF.PI / 360f) / 2f) * 180f / MathF.PI;
        Assert.Equal(2f, FarView.DistanceScale(FarView.ReferenceRows, zoomed, high), 3);
    }

    [Fact]
    public void SetLevel_WithinTheList_UsesThatLevelWithoutWarning()
    {
        var test = new TestEngine();
        var quality = test.Engine.Quality;

        for (var i = 0; i < quality.Levels.Count; i++)
        {
            quality.SetLevel(i);
            Assert.Equal(i, quality.CurrentIndex);
            Assert.Same(quality.Levels[i], quality.Current);
        }

        Assert.Empty(test.Warnings);
    }

    /// <summary>
    /// Negative requests land on level 0 and 99 on the last level, which holds as long as the list
    /// has fewer than 100 levels.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(-50, false)]
    [InlineData(99, true)]
    public void SetLevel_OutOfRange_ClampsWithOneWarning_EvenWhenReappliedEveryFrame(int requested, bool clampsToLast)
    {
        var test = new TestEngine();
        var quality = test.Engine.Quality;

        for (var frame = 0; frame < 100; frame++)
            quality.SetLevel(requested);

        Assert.Equal(clampsToLast ? quality.Levels.Count - 1 : 0, quality.CurrentIndex);
        Assert.Contains(requested.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(test.Warnings), StringComparison.Ordinal);
    }
}
