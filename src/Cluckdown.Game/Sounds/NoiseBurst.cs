namespace Cluckdown.Game.Sounds;

/// <summary>White noise under an envelope, through a low-pass whose cutoff slides and an optional high-pass.</summary>
internal readonly record struct NoiseBurst(Envelope Envelope, float Gain, float LowPassStart, float LowPassEnd, int Seed)
{
    /// <summary>High-pass cutoff in hertz; 0 keeps the lows.</summary>
    public float HighPass { get; init; }
}
