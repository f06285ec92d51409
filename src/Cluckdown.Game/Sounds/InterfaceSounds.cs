/*
 * Builds short mono effects, each mixed from tones and noise in a fresh buffer; GameSounds runs
 * each method on first use and keeps the clip. A method sizes its buffer, layers voices with
 * Synth.Play and ends in ToClip, which rescales the whole mix to the given peak, so the gains only
 * set the balance between layers. These buffers do not wrap: samples past the end are dropped
 * silently, so a voice's start, held time and envelope release must together fit the buffer's
 * length.
 */
using Cluckdown.Engine.Audio;

namespace Cluckdown.Game.Sounds;

/// <summary>Menu and feedback sounds: click, countdown tick, pickup chime, the kill coin and the last kill's bells.</summary>
internal static class InterfaceSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>
    /// The sine's 0.035 s hold plus the default 0.01 s release fill the 0.045 s buffer exactly, so
    /// a longer hold needs a longer buffer.
    /// </summary>
    public static AudioClip Click()
    {
        var buffer = new SampleBuffer(Rate, 0.045);
        Synth.Play(buffer, new Tone(Waveform.Sine, 1900, Envelope.Strike(0.0008f, 0.008f), 1f) { EndFrequency = 1300 }, 0, 0.035);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.003f), 0.6f, 9000, 5000, Seed: 11) { HighPass = 2500 }, 0, 0.012);
        return buffer.ToClip("Click", 0.6f);
    }

    public static AudioClip Tick()
    {
        var buffer = new SampleBuffer(Rate, 0.08);
        var knock = Envelope.Strike(0.0008f, 0.012f, 0.02f);
        Synth.Play(buffer, new Tone(Waveform.Sine, 1040, knock, 1f) { EndFrequency = 980 }, 0, 0.06);
        // Only the decay differs from the knock, so this upper partial dies twice as fast but
        // still ends with it at 0.08 s.
        Synth.Play(buffer, new Tone(Waveform.Sine, 2480, knock with { Decay = 0.006f }, 0.45f), 0, 0.06);
        return buffer.ToClip("Tick", 0.7f);
    }

    public static AudioClip Pickup()
    {
        var buffer = new SampleBuffer(Rate, 0.72);
        var bell = new Envelope(0.002f, 0.25f, 0f, 0.15f);
        foreach (var (start, note) in new[] { (0.0, 88), (0.09, 95) })
        {
            var frequency = Pitch.Hz(note);
            // The later note is held for less, so both let go at 0.57 s and their 0.15 s release
            // ends at 0.72 s, the buffer's length.
            var held = 0.57 - start;
            Synth.Play(buffer, new Tone(Waveform.Sine, frequency, bell, 1f), start, held);
            // A bell's partials are not whole multiples; 2.76 times the note gives the glassy ring.
            Synth.Play(buffer, new Tone(Waveform.Sine, frequency * 2.76, bell with { Decay = 0.08f }, 0.35f), start, held);
        }

        return buffer.ToClip("Pickup", 0.7f);
    }

    public static AudioClip Kill()
    {
        var buffer = new SampleBuffer(Rate, 0.62);
        // Sustain equals the attack's peak of 1, so the level stays flat until release whatever
        // the decay.
        var blip = new Envelope(0.002f, 1f, 1f, 0.01f);
        Synth.Play(buffer, new Tone(Waveform.Square, Pitch.Hz(83), blip, 0.5f) { LowPass = 6000 }, 0, 0.07);
        // Starts at 0.075 s while the first blip is still fading out until 0.08 s, which leaves no
        // gap between them.
        Synth.Play(buffer, new Tone(Waveform.Square, Pitch.Hz(88), Envelope.Strike(0.002f, 0.18f, 0.06f), 0.5f) { LowPass = 6000 }, 0.075, 0.48);
        Synth.Play(buffer, new Tone(Waveform.Sine, Pitch.Hz(100), Envelope.Strike(0.002f, 0.1f, 0.05f), 0.25f), 0.075, 0.3);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.001f, 0.05f, 0.05f), 0.9f, 14000, 9000, Seed: 23) { HighPass = 6000 }, 0.075, 0.25);
        return buffer.ToClip("Kill", 0.7f);
    }

    /// <summary>The kill that makes the target: three bright bell notes up and a sparkle, apart from any other kill's coin.</summary>
    public static AudioClip LastKill()
    {
        var buffer = new SampleBuffer(Rate, 1.05);
        var bell = new Envelope(0.002f, 0.3f, 0f, 0.2f);
        foreach (var (start, note) in new[] { (0.0, 84), (0.08, 88), (0.16, 91), (0.24, 96) })
        {
            var frequency = Pitch.Hz(note);
            // All four notes let go together at 0.75 s and are silent by 0.95 s, inside the
            // buffer.
            var held = 0.75 - start;
            Synth.Play(buffer, new Tone(Waveform.Sine, frequency, bell, 0.8f), start, held);
            Synth.Play(buffer, new Tone(Waveform.Square, frequency, bell with { Decay = 0.06f }, 0.2f) { LowPass = 5000 }, start, held);
            Synth.Play(buffer, new Tone(Waveform.Sine, frequency * 2.76, bell with { Decay = 0.1f }, 0.3f), start, held);
        }

        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.002f, 0.12f, 0.1f), 0.5f, 15000, 9000, Seed: 29) { HighPass = 7000 }, 0.24, 0.4);
        return buffer.ToClip("LastKill", 0.75f);
    }
}
