/*
 * Covers what a clip promises once built: its length is samples over rate, each sample lies within
 * -1 to 1 inclusive, and its samples are its own copy. The tests call the constructor directly,
 * with no engine or backend.
 */
using Cluckdown.Engine.Audio;

namespace Cluckdown.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Length_IsSampleCountOverRate()
    {
        var clip = new AudioClip("beep", new float[11025], 22050);

        Assert.Equal(0.5f, clip.Length, 6);
        Assert.Equal(11025, clip.SampleCount);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1.01f)]
    [InlineData(-1.5f)]
    public void Constructor_RejectsSamplesOutsideTheUnitRange(float bad)
    {
        // Only the third sample is bad, so a check of just the first or last one would let it
        // through.
        var samples = new[] { 0f, 0.5f, bad, -1f };

        Assert.Throws<ArgumentException>(() => new AudioClip("bad", samples, 100));
    }

    [Fact]
    public void Constructor_AcceptsTheRangeEnds()
    {
        var clip = new AudioClip("edges", new[] { -1f, 1f }, 100);

        Assert.Equal(new[] { -1f, 1f }, clip.Samples.ToArray());
    }

    [Fact]
    public void Constructor_CopiesTheSamples_SoLaterChangesDoNotReachTheClip()
    {
        var samples = new[] { 0.25f, 0.5f };
        var clip = new AudioClip("copy", samples, 100);

        samples[0] = 1f;

        Assert.Equal(0.25f, clip.Samples[0]);
    }
}
