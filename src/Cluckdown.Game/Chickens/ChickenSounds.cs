/*
 * Synthesises the flock's short sound effects in code instead of reading recordings. Each method
 * makes a buffer of fixed length in seconds, layers tones and seeded noise bursts into it through
 * Synth.Play at their own start times, and turns the mix into a named clip. The methods share only
 * the sample rate, so they can be called in any order.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Chickens;

/// <summary>Chicken voices, a buzzy saw band-limited to sit where a hen's throat does, and their feet.</summary>
internal static class ChickenSounds
{
    private const int Rate = SampleRates.Effects;

    public static AudioClip Cluck()
    {
        var buffer = new SampleBuffer(Rate, 0.22);
        var buk = new Envelope(0.006f, 0.03f, 0.2f, 0.03f);
        // Two syllables, each sliding down in pitch, the second from a little higher. It starts at
        // 0.13 s, which leaves 0.09 s of the 0.22 s buffer for it to sound and fade.
        foreach (var (start, high, low, seed) in new[] { (0.0, 560.0, 400.0, 41), (0.13, 640.0, 430.0, 42) })
        {
            Synth.Play(buffer, new Tone(Waveform.Saw, high, buk, 1f) { EndFrequency = low, LowPass = 2200 }, start, 0.05);
            Synth.Play(buffer, new NoiseBurst(buk, 0.5f, 3000, 1500, seed) { HighPass = 600 }, start, 0.03);
        }

        return buffer.ToClip("Cluck", 0.8f);
    }

    public static AudioClip Squawk()
    {
        var buffer = new SampleBuffer(Rate, 0.46);
        var cry = new Envelope(0.01f, 0.15f, 0.6f, 0.1f);
        Synth.Play(buffer, new Tone(Waveform.Saw, 720, cry, 1f) { EndFrequency = 1150, VibratoRate = 31, VibratoDepth = 0.07f, LowPass = 3400 }, 0, 0.16);
        // The fall takes over at 1150 Hz, where the rise ends, and starts at 0.15 s, just inside
        // the rise's 0.16 s, so the two join as one cry. The shorter attack keeps the join from
        // dipping.
        Synth.Play(buffer, new Tone(Waveform.Saw, 1150, cry with { Attack = 0.005f }, 0.9f) { EndFrequency = 620, VibratoRate = 27, VibratoDepth = 0.06f, LowPass = 3000 }, 0.15, 0.2);
        Synth.Play(buffer, new NoiseBurst(cry, 0.6f, 4000, 2500, Seed: 51) { HighPass = 900 }, 0, 0.36);
        return buffer.ToClip("Squawk", 0.85f);
    }

    /// <summary>A head struck clean: a hard knock with a ring to it, the player's reward for a headshot.</summary>
    public static AudioClip Headshot()
    {
        var buffer = new SampleBuffer(Rate, 0.34);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.02f, 0.04f), 0.9f, 6000, 1800, Seed: 61), 0, 0.05);
        Synth.Play(buffer, new Tone(Waveform.Sine, 1320, Envelope.Strike(0.001f, 0.12f, 0.15f), 0.55f) { EndFrequency = 1180 }, 0, 0.2);
        // 1980 Hz is one and a half times 1320, a fifth above the main ring; it is quieter and
        // enters 5 ms later.
        Synth.Play(buffer, new Tone(Waveform.Sine, 1980, Envelope.Strike(0.001f, 0.08f, 0.1f), 0.3f), 0.005, 0.15);
        return buffer.ToClip("Headshot", 0.8f);
    }

    /// <summary>A hen's foot on the grass: a tiny dry scratch, heard only close by.</summary>
    public static AudioClip Step()
    {
        var buffer = new SampleBuffer(Rate, 0.06);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0008f, 0.008f, 0.01f), 1f, 5200, 2400, Seed: 71) { HighPass = 1400 }, 0, 0.02);
        // A lower, softer burst 4 ms behind the scratch gives the step a little body.
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.001f, 0.006f, 0.008f), 0.5f, 800, 400, Seed: 72), 0.004, 0.015);
        return buffer.ToClip("ChickenStep", 0.5f);
    }
}
