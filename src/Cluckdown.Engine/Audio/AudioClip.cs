namespace Cluckdown.Engine.Audio;

/// <summary>
/// A mono sound held in memory: samples in [-1, 1] at a fixed rate. A clip never changes once made, so one clip
/// can be played by any number of sources, engines and backends at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/>; every one must be finite and within [-1, 1].</summary>
    /// <param name="name">Names the clip in logs and resource paths.</param>
    /// <param name="samples">Mono PCM, one value per frame.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            // The backends turn samples into 16-bit integers; a value out of range would wrap into a loud crack.
            if (!(samples[i] >= -1f && samples[i] <= 1f))
                throw new ArgumentException($"Sample {i} of clip '{name}' is {samples[i]}, outside [-1, 1].", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    public override string ToString() => Name;
}
