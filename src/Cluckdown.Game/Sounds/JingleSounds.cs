/*
 * Mixes the two end-of-mission jingles from timed notes, each into its own non-wrapping buffer
 * that ToClip scales to a peak. Moving or lengthening a note means checking that its release still
 * fits the buffer, since any overrun is cut off.
 */
using Cluckdown.Engine.Audio;

namespace Cluckdown.Game.Sounds;

/// <summary>The mission's end: a rising fanfare for a win, a falling trombone for a loss.</summary>
internal static class JingleSounds
{
    private const int Rate = SampleRates.Effects;

    public static AudioClip Win()
    {
        var buffer = new SampleBuffer(Rate, 1.78);
        var note = new Envelope(0.005f, 0.1f, 0.6f, 0.04f);
        int[] run = [72, 76, 79, 84];
        // Each note lasts 0.09 s plus a 0.04 s release against a 0.12 s spacing, so neighbours
        // overlap by 10 ms; the last ends at 0.49 s, just before the chord.
        for (var i = 0; i < run.Length; i++)
            Lead(buffer, run[i], note, i * 0.12, 0.09, 0.5f);
        var chord = new Envelope(0.01f, 0.4f, 0.55f, 0.35f);
        foreach (var pitch in new[] { 72, 76, 79, 84 })
            Lead(buffer, pitch, chord, 0.5, 0.9, 0.35f);
        Synth.Play(buffer, new Tone(Waveform.Triangle, Pitch.Hz(48), chord, 0.6f), 0.5, 0.9);
        return buffer.ToClip("Win", 0.85f);
    }

    public static AudioClip Lose()
    {
        var buffer = new SampleBuffer(Rate, 2.05);
        var wah = new Envelope(0.02f, 0.2f, 0.7f, 0.06f);
        // Each note sounds for 0.28 s of its 0.3 s slot, leaving a short breath before the next
        // semitone down.
        foreach (var (start, pitch) in new[] { (0.0, 67), (0.3, 66), (0.6, 65) })
            Synth.Play(buffer, new Tone(Waveform.Saw, Pitch.Hz(pitch), wah, 0.8f) { LowPass = 1400, VibratoRate = 5, VibratoDepth = 0.01f }, start, 0.22);
        var last = new Envelope(0.02f, 0.5f, 0.6f, 0.2f);
        // Slides a whole tone down over the 0.95 s hold; with the 0.2 s release it ends at 2.05 s,
        // exactly the buffer's length.
        Synth.Play(
            buffer,
            new Tone(Waveform.Saw, Pitch.Hz(64), last, 0.8f) { EndFrequency = Pitch.Hz(62), LowPass = 1100, VibratoRate = 6, VibratoDepth = 0.02f },
            0.9,
            0.95);
        return buffer.ToClip("Lose", 0.85f);
    }

    /// <summary>
    /// Doubles the square with a quieter triangle an octave (12 semitones) up.
    /// </summary>
    private static void Lead(SampleBuffer buffer, int pitch, Envelope envelope, double start, double held, float gain)
    {
        Synth.Play(buffer, new Tone(Waveform.Square, Pitch.Hz(pitch), envelope, gain) { LowPass = 5000 }, start, held);
        Synth.Play(buffer, new Tone(Waveform.Triangle, Pitch.Hz(pitch + 12), envelope, gain * 0.4f), start, held);
    }
}
