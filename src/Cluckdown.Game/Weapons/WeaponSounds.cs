using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// Gunshots and the grenade: noise for the blast, a falling sine for the body of the bang; the quieter sounds of handling
/// weapons: the bow's string, the knife's swish, a reload, a dry trigger, an arrow striking.
/// </summary>
internal static class WeaponSounds
{
    private const int Rate = SampleRates.Effects;

    public static AudioClip Pistol()
    {
        var buffer = new SampleBuffer(Rate, 0.36);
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
        Synth.Play(buffer, new NoiseBurst(new Envelope(0.02f, 0.6f, 0f, 0.3f), 1.2f, 260, 120, Seed: 304), 0, 1.9);
        Synth.Play(buffer, new Tone(Waveform.Sine, 75, new Envelope(0.003f, 0.5f, 0f, 0.3f), 0.7f) { EndFrequency = 28 }, 0, 1.9);
        return buffer.ToClip("Explosion", 0.98f);
    }

    public static AudioClip Shotgun()
    {
        var buffer = new SampleBuffer(Rate, 0.8);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0004f, 0.09f, 0.15f), 1f, 6000, 260, Seed: 211), 0, 0.6);
        Synth.Play(buffer, new Tone(Waveform.Sine, 110, Envelope.Strike(0.001f, 0.12f, 0.15f), 0.9f) { EndFrequency = 32 }, 0, 0.6);
        // The pump racked for the next shell.
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.001f, 0.012f), 0.3f, 5000, 3000, Seed: 212) { HighPass = 1200 }, 0.5, 0.03);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.001f, 0.012f), 0.35f, 5000, 3000, Seed: 213) { HighPass = 1200 }, 0.62, 0.03);
        return buffer.ToClip("ShotgunShot", 0.98f);
    }

    /// <summary>The bowstring let go: a low plucked thrum, and hardly any noise, so the flock does not hear it far off.</summary>
    public static AudioClip BowRelease()
    {
        var buffer = new SampleBuffer(Rate, 0.35);
        Synth.Play(buffer, new Tone(Waveform.Triangle, 120, Envelope.Strike(0.001f, 0.06f, 0.05f), 1f) { EndFrequency = 95, LowPass = 900 }, 0, 0.28);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.02f), 0.4f, 2500, 800, Seed: 401), 0, 0.06);
        return buffer.ToClip("BowRelease", 0.5f);
    }

    public static AudioClip KnifeSwish()
    {
        var buffer = new SampleBuffer(Rate, 0.3);
        Synth.Play(buffer, new NoiseBurst(new Envelope(0.07f, 0.06f, 0f, 0.05f), 1f, 1200, 6000, Seed: 501) { HighPass = 700 }, 0, 0.2);
        return buffer.ToClip("KnifeSwish", 0.55f);
    }

    /// <summary>A magazine out, a magazine in and the slide let go: three clicks over most of a second.</summary>
    public static AudioClip Reload()
    {
        var buffer = new SampleBuffer(Rate, 0.95);
        foreach (var (start, seed, gain) in new[] { (0.0, 601, 0.6f), (0.45, 602, 0.9f), (0.78, 603, 1f) })
        {
            Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.01f), gain, 7000, 3500, seed) { HighPass = 900 }, start, 0.03);
            Synth.Play(buffer, new Tone(Waveform.Square, 420 + seed % 10 * 40, Envelope.Strike(0.0005f, 0.008f), gain * 0.25f) { LowPass = 2500 }, start, 0.02);
        }

        return buffer.ToClip("Reload", 0.6f);
    }

    /// <summary>The trigger pulled on an empty gun.</summary>
    public static AudioClip DryFire()
    {
        var buffer = new SampleBuffer(Rate, 0.06);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0003f, 0.005f), 1f, 8000, 5000, Seed: 701) { HighPass = 2000 }, 0, 0.02);
        Synth.Play(buffer, new Tone(Waveform.Square, 900, Envelope.Strike(0.0003f, 0.004f), 0.3f) { LowPass = 3000 }, 0, 0.015);
        return buffer.ToClip("DryFire", 0.5f);
    }

    /// <summary>An arrow biting into wood, earth or a bird: a dull knock.</summary>
    public static AudioClip ArrowHit()
    {
        var buffer = new SampleBuffer(Rate, 0.2);
        Synth.Play(buffer, new Tone(Waveform.Sine, 230, Envelope.Strike(0.0008f, 0.03f, 0.03f), 1f) { EndFrequency = 120 }, 0, 0.14);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.012f), 0.6f, 2000, 600, Seed: 801), 0, 0.05);
        return buffer.ToClip("ArrowHit", 0.6f);
    }

    /// <summary>Angry bees round a hive, a second long, to be looped.</summary>
    public static AudioClip Buzz()
    {
        var buffer = new SampleBuffer(Rate, 1.0, wraps: true);
        var hum = new Envelope(0.05f, 1f, 1f, 0.05f);
        Synth.Play(buffer, new Tone(Waveform.Saw, 218, hum, 0.5f) { VibratoRate = 11, VibratoDepth = 0.04f, LowPass = 1400 }, 0, 0.95);
        Synth.Play(buffer, new Tone(Waveform.Saw, 231, hum, 0.4f) { VibratoRate = 7, VibratoDepth = 0.05f, LowPass = 1400 }, 0, 0.95);
        return buffer.ToClip("Buzz", 0.5f);
    }
}
