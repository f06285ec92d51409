using Cluckdown.Engine.Audio;

namespace Cluckdown.Game.Sounds;

/// <summary>
/// The background tune: eight bars at 120 beats a minute (16 s) of bass, off-beat chords, a square-wave melody and
/// light drums. It is mixed into a wrapping buffer, so the tails that ring past the last bar land on the first,
/// exactly as they sound when the loop goes round: the join has no click and no gap.
/// </summary>
internal static class MusicTrack
{
    private const int Rate = SampleRates.Music;
    private const double Beat = 0.5;
    private const int BeatsPerBar = 4;

    // One chord per bar, as MIDI notes: C, G, Am, F, C, G, F, G. The last bar's G leads back into the first C.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67],
    ];

    private static readonly int[] BassRoots = [48, 43, 45, 41, 48, 43, 41, 43];

    // (bar, beat in the bar, length in beats, MIDI note)
    private static readonly (int Bar, double Beat, double Length, int Note)[] Melody =
    [
        (0, 0, 1, 76), (0, 1, 0.5, 79), (0, 1.5, 0.5, 76), (0, 2, 1, 84), (0, 3, 0.5, 79), (0, 3.5, 0.5, 76),
        (1, 0, 1, 74), (1, 1, 0.5, 79), (1, 1.5, 0.5, 74), (1, 2, 1.5, 83), (1, 3.5, 0.5, 81),
        (2, 0, 1, 81), (2, 1, 0.5, 84), (2, 1.5, 0.5, 81), (2, 2, 1, 76), (2, 3, 1, 72),
        (3, 0, 1.5, 77), (3, 1.5, 0.5, 76), (3, 2, 0.5, 74), (3, 2.5, 0.5, 72), (3, 3, 1, 74),
        (4, 0, 0.5, 72), (4, 0.5, 0.5, 76), (4, 1, 0.5, 79), (4, 1.5, 0.5, 84), (4, 2, 1, 83), (4, 3, 1, 84),
        (5, 0, 1, 86), (5, 1, 0.5, 83), (5, 1.5, 0.5, 79), (5, 2, 1, 74), (5, 3, 1, 79),
        (6, 0, 0.5, 77), (6, 0.5, 0.5, 81), (6, 1, 1, 84), (6, 2, 1, 81), (6, 3, 1, 77),
        (7, 0, 1.5, 79), (7, 1.5, 0.5, 77), (7, 2, 0.5, 76), (7, 2.5, 0.5, 74), (7, 3, 1, 71),
    ];

    public static double LoopSeconds => Chords.Length * BeatsPerBar * Beat;

    public static AudioClip Render()
    {
        var buffer = new SampleBuffer(Rate, LoopSeconds, wraps: true);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var barStart = bar * BeatsPerBar * Beat;
            AddBass(buffer, barStart, BassRoots[bar]);
            AddChords(buffer, barStart, Chords[bar]);
            AddDrums(buffer, barStart, bar);
        }

        var lead = new Envelope(0.008f, 0.25f, 0.55f, 0.08f);
        foreach (var (bar, beat, length, note) in Melody)
        {
            var start = (bar * BeatsPerBar + beat) * Beat;
            Synth.Play(
                buffer,
                new Tone(Waveform.Square, Pitch.Hz(note), lead, 0.22f) { LowPass = 3200, VibratoRate = 5.5f, VibratoDepth = 0.004f },
                start,
                length * Beat - 0.06);
        }

        return buffer.ToClip("Music", 0.8f);
    }

    private static void AddBass(SampleBuffer buffer, double barStart, int root)
    {
        var pluck = new Envelope(0.006f, 0.18f, 0.4f, 0.06f);
        int[] pattern = [root, root + 7, root + 12, root + 7];
        for (var beat = 0; beat < BeatsPerBar; beat++)
            Synth.Play(buffer, new Tone(Waveform.Triangle, Pitch.Hz(pattern[beat]), pluck, 0.5f), barStart + beat * Beat, Beat * 0.8);
    }

    private static void AddChords(SampleBuffer buffer, double barStart, int[] chord)
    {
        var stab = new Envelope(0.004f, 0.06f, 0.2f, 0.04f);
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            foreach (var note in chord)
                Synth.Play(buffer, new Tone(Waveform.Square, Pitch.Hz(note), stab, 0.07f) { LowPass = 1800 }, barStart + (beat + 0.5) * Beat, 0.12);
        }
    }

    private static void AddDrums(SampleBuffer buffer, double barStart, int bar)
    {
        var kick = new Tone(Waveform.Sine, 150, Envelope.Strike(0.002f, 0.07f, 0.05f), 0.6f) { EndFrequency = 45 };
        var snareBody = new Tone(Waveform.Triangle, 190, Envelope.Strike(0.001f, 0.04f, 0.04f), 0.15f);
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var at = barStart + beat * Beat;
            if (beat % 2 == 0)
            {
                Synth.Play(buffer, kick, at, 0.2);
            }
            else
            {
                Synth.Play(buffer, snareBody, at, 0.1);
                var snare = new NoiseBurst(Envelope.Strike(0.001f, 0.05f, 0.05f), 0.9f, 7000, 3500, Seed: 700 + bar * 4 + beat) { HighPass = 900 };
                Synth.Play(buffer, snare, at, 0.12);
            }

            for (var half = 0; half < 2; half++)
            {
                var hat = new NoiseBurst(Envelope.Strike(0.0005f, 0.012f, 0.02f), 0.5f, 10000, 9000, Seed: bar * 16 + beat * 2 + half) { HighPass = 6000 };
                Synth.Play(buffer, hat, at + half * Beat / 2, 0.03);
            }
        }
    }
}
