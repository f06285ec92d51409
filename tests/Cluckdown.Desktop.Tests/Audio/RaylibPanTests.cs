using Cluckdown.Desktop.Audio;

namespace Cluckdown.Desktop.Tests.Audio;

public sealed class RaylibPanTests
{
    // raylib 5.5 sends pan 0 to the right channel and pan 1 to the left; SpeakerSideTests hears that on a recording device.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(-0.5f, 0.75f)]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 1f)]
    public void From_TurnsOurPanRoundForRaylib_AndKeepsItInRange(float pan, float raylibPan)
    {
        Assert.Equal(raylibPan, RaylibPan.From(pan), 6);
    }
}
