using System.Runtime.CompilerServices;

namespace Cluckdown.Game.Sounds;

/// <summary>Renders tones and noise bursts into a buffer. Everything is computed from its inputs and seeds, so the same call gives the same samples.</summary>
/// <remarks>
/// The sounds are made once, at start, so these loops would otherwise run as unoptimised first-tier code; they are
/// compiled fully optimised straight away instead.
/// </remarks>
internal static class Synth
{
    /// <param name="buffer">Where to mix.</param>
    /// <param name="tone">What to play.</param>
    /// <param name="start">Seconds from the buffer's start.</param>
    /// <param name="held">Seconds before the release begins.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleBuffer buffer, in Tone tone, double start, double held)
    {
        var rate = buffer.SampleRate;
        var first = buffer.IndexAt(start);
        var count = (int)Math.Ceiling(tone.Envelope.Duration(held) * rate);
        var endFrequency = tone.EndFrequency > 0 ? tone.EndFrequency : tone.Frequency;
        var slide = Math.Log(endFrequency / tone.Frequency);
        var filter = default(OnePole);
        var envelope = tone.Envelope.Start(held, rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / rate;
            var frequency = slide == 0 ? tone.Frequency : tone.Frequency * Math.Exp(slide * Math.Min(time / held, 1));
            if (tone.VibratoDepth > 0)
                frequency *= 1 + tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoRate * time);
            var step = frequency / rate;
            var sample = Oscillator.Sample(tone.Wave, phase, step);
            if (tone.LowPass > 0)
                sample = filter.LowPass(sample, tone.LowPass, rate);
            buffer.Add(first + i, sample * tone.Gain * envelope.Next());
            phase += step;
            if (phase >= 1)
                phase -= 1;
        }
    }

    /// <param name="buffer">Where to mix.</param>
    /// <param name="noise">What to play.</param>
    /// <param name="start">Seconds from the buffer's start.</param>
    /// <param name="held">Seconds before the release begins; the low-pass slides over this time.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleBuffer buffer, in NoiseBurst noise, double start, double held)
    {
        const int SlideBlock = 16;
        var rate = buffer.SampleRate;
        var first = buffer.IndexAt(start);
        var count = (int)Math.Ceiling(noise.Envelope.Duration(held) * rate);
        var white = new WhiteNoise(noise.Seed);
        var slide = MathF.Log(noise.LowPassEnd / noise.LowPassStart);
        var cutoff = noise.LowPassStart;
        var lowPass = default(OnePole);
        var highPass = default(OnePole);
        var envelope = noise.Envelope.Start(held, rate);
        for (var i = 0; i < count; i++)
        {
            // The cutoff moves in small steps rather than every sample: each move costs the filter an exponential.
            if (i % SlideBlock == 0 && slide != 0)
                cutoff = noise.LowPassStart * MathF.Exp(slide * (float)Math.Min(i / (held * rate), 1));
            var sample = lowPass.LowPass(white.Next(), cutoff, rate);
            if (noise.HighPass > 0)
                sample = highPass.HighPass(sample, noise.HighPass, rate);
            buffer.Add(first + i, sample * noise.Gain * envelope.Next());
        }
    }
}
