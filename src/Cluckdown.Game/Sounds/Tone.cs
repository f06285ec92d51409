namespace Cluckdown.Game.Sounds;

/// <summary>A pitched voice: a wave at a frequency under an envelope, optionally sliding, wobbling and dulled.</summary>
internal readonly record struct Tone(Waveform Wave, double Frequency, Envelope Envelope, float Gain)
{
    /// <summary>Where the pitch has slid to, exponentially, by the time the note is let go; 0 keeps it steady.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Vibrato speed in hertz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato width as a fraction of the frequency.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Low-pass cutoff in hertz that softens the wave; 0 leaves it bright.</summary>
    public float LowPass { get; init; }
}
