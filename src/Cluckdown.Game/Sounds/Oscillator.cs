using System.Runtime.CompilerServices;

namespace Cluckdown.Game.Sounds;

/// <summary>One sample of a periodic wave at a phase in cycles.</summary>
internal static class Oscillator
{
    /// <param name="wave">The shape.</param>
    /// <param name="phase">Position in the cycle, from 0 to 1.</param>
    /// <param name="step">Phase advance per sample (frequency over sample rate), which smooths the jumps of square and saw.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(phase < 0.5 ? phase + 0.5 : phase - 0.5, step)),
        Waveform.Saw => (float)(2 * phase - 1 - PolyBlep(phase, step)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    // A naive square or saw jumps within one sample and folds harmonics above half the rate back as a harsh
    // whistle; this residual rounds each jump off over the two samples around it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }

        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
