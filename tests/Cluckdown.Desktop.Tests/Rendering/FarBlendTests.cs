/*
 * Checks the choice between an area's near and far copy, and the fade between them. WantsFar takes
 * its own last answer back in, which gives the distance some slack, and Step moves a share between
 * 0 and 1 toward what is wanted; the caller keeps both values.
 */
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class FarBlendTests
{
    /// <summary>
    /// With 40 as the distance, 41 is not yet far enough to switch and 43 is; on the way back 39
    /// keeps the far copy and 37 drops it.
    /// </summary>
    [Theory]
    [InlineData(10f, false, false)]
    [InlineData(41f, false, false)]
    [InlineData(43f, false, true)]
    [InlineData(39f, true, true)]
    [InlineData(37f, true, false)]
    [InlineData(300f, false, true)]
    public void TheFarCopy_IsWantedOnlyOnceTheEyeIsClearlyPastWhereItTakesOver(float distance, bool wantedSoFar, bool wanted)
    {
        Assert.Equal(wanted, FarBlend.WantsFar(distance, 40f, wantedSoFar));
    }

    [Fact]
    public void AnAreaWithNoDistanceSet_AlwaysWantsItsFarCopy()
    {
        Assert.True(FarBlend.WantsFar(1f, 0f, wantedFar: false));
    }

    [Fact]
    public void AnEyeStandingAtTheDistance_DoesNotMakeTheAreaFadeBackAndForth()
    {
        var wanted = false;
        var changes = 0;
        // Every distance here lies within the slack around 40, though they cross it at each step.
        foreach (var distance in new[] { 39.5f, 40.5f, 39.8f, 40.9f, 39.2f, 40.1f })
        {
            var now = FarBlend.WantsFar(distance, 40f, wanted);
            changes += now != wanted ? 1 : 0;
            wanted = now;
        }

        Assert.Equal(0, changes);
    }

    [Fact]
    public void AFade_TakesItsTimeWhateverTheFrameRate()
    {
        static int FramesToFadeIn(float seconds)
        {
            var share = 0f;
            var frames = 0;
            while (share < 1f)
            {
                share = FarBlend.Step(share, wantsFar: true, seconds);
                frames++;
            }

            return frames;
        }

        // The little taken off keeps a product a hair above a whole number from being rounded up
        // to one frame more.
        Assert.Equal((int)MathF.Ceiling(FarBlend.Seconds * 60f - 1e-3f), FramesToFadeIn(1f / 60f));
        Assert.Equal((int)MathF.Ceiling(FarBlend.Seconds * 20f - 1e-3f), FramesToFadeIn(1f / 20f));
        Assert.True(FramesToFadeIn(1f / 60f) > 1);
    }

    /// <summary>
    /// A tenth of a second moves the share by a quarter, and a whole second stops at 1 or 0 without
    /// passing it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.1f, 0.75f)]
    [InlineData(0.5f, false, 0.1f, 0.25f)]
    [InlineData(0.9f, true, 1f, 1f)]
    [InlineData(0.1f, false, 1f, 0f)]
    public void AShare_MovesTowardWhatIsWantedAndStaysWithinNoneAndAll(float share, bool wantsFar, float seconds, float after)
    {
        Assert.Equal(after, FarBlend.Step(share, wantsFar, seconds), 4);
    }
}
