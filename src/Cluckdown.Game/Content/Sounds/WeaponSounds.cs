/*
 * Synthesises three weapon sounds in code rather than loading recordings. Each method makes its
 * own SampleBuffer, plays noise and a falling sine into it as overlapping layers, and turns the
 * mix into a named clip. The methods share only the sample rate, and the noise seeds are fixed
 * numbers.
 */
using Cluckdown.Engine.Audio;

namespace Cluckdown.Game.Content.Sounds;

/// <summary>Gunshots and the grenade: noise for the blast, a falling sine for the body of the bang.</summary>
internal static class WeaponSounds
{
    private const int Rate = SampleRates.Effects;

    public static AudioClip Pistol()
    {
        var buffer = new SampleBuffer(Rate, 0.36);
        // The times fit the buffer: 0.28 plus the envelope's closing 0.07 is 0.35, inside 0.36.
        // Lengthen one and the buffer must grow too.
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0004f, 0.035f, 0.07f), 1f, 10000, 900, Seed: 101), 0, 0.28);
        Synth.Play(buffer, new Tone(Waveform.Sine, 190, Envelope.Strike(0.001f, 0.045f, 0.07f), 0.55f) { EndFrequency = 55 }, 0, 0.28);
        return buffer.ToClip("PistolShot", 0.95f);
    }

    public static AudioClip Rifle()
    {
        var buffer = new SampleBuffer(Rate, 0.72);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0004f, 0.07f, 0.12f), 1f, 8000, 380, Seed: 202), 0, 0.58);
        Synth.Play(buffer, new Tone(Waveform.Sine, 140, Envelope.Strike(0.001f, 0.09f, 0.12f), 0.8f) { EndFrequency = 38 }, 0, 0.58);
        // The first reflection off the farm buildings arrives a little later and duller.
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.01f, 0.12f, 0.1f), 0.35f, 1800, 400, Seed: 203), 0.11, 0.48);
        return buffer.ToClip("RifleShot", 0.98f);
    }

    public static AudioClip Explosion()
    {
        var buffer = new SampleBuffer(Rate, 2.2);
        Synth.Play(buffer, new NoiseBurst(new Envelope(0.004f, 0.45f, 0f, 0.3f), 1f, 3200, 140, Seed: 303), 0, 1.9);
        // This second, much lower noise layer adds rumble under the blast; 1.9 plus 0.3 fills the
        // 2.2 buffer exactly.
        Synth.Play(buffer, new NoiseBurst(new Envelope(0.02f, 0.6f, 0f, 0.3f), 1.2f, 260, 120, Seed: 304), 0, 1.9);
        Synth.Play(buffer, new Tone(Waveform.Sine, 75, new Envelope(0.003f, 0.5f, 0f, 0.3f), 0.7f) { EndFrequency = 28 }, 0, 1.9);
        return buffer.ToClip("Explosion", 0.98f);
    }
}
