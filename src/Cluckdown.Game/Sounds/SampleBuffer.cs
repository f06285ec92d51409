using System.Runtime.CompilerServices;
using Cluckdown.Engine.Audio;

namespace Cluckdown.Game.Sounds;

/// <summary>Mono samples being mixed. A wrapping buffer carries what runs past its end round to its start, as a loop would play it.</summary>
internal sealed class SampleBuffer(int sampleRate, double seconds, bool wraps = false)
{
    private readonly float[] _samples = new float[(int)Math.Round(seconds * sampleRate)];

    public int SampleRate { get; } = sampleRate;

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if (wraps && index >= _samples.Length)
            index %= _samples.Length;
        if ((uint)index >= (uint)_samples.Length)
            return;
        _samples[index] += value;
    }

    /// <summary>The mix scaled so its loudest sample reaches <paramref name="peak"/>, as a clip.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        var scale = loudest > 0f ? peak / loudest : 0f;
        var scaled = new float[_samples.Length];
        for (var i = 0; i < scaled.Length; i++)
        {
            // Rounding can land a hair past a peak of 1, which a clip refuses.
            scaled[i] = Math.Clamp(_samples[i] * scale, -1f, 1f);
        }
        return new AudioClip(name, scaled, SampleRate);
    }
}
