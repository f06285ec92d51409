using System.Runtime.CompilerServices;

namespace Cluckdown.Game.Sounds;

/// <summary>A one-pole filter: gentle (6 dB per octave), cheap, and its cutoff may move every sample.</summary>
internal struct OnePole
{
    private float _state;
    private float _cutoff;
    private float _amount;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input, float cutoffHz, int sampleRate)
    {
        // The coefficient costs an exponential; most filters keep one cutoff, so it is worked out only on a change.
        if (cutoffHz != _cutoff)
        {
            _cutoff = cutoffHz;
            _amount = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        }

        _state += _amount * (input - _state);
        return _state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input, float cutoffHz, int sampleRate) => input - LowPass(input, cutoffHz, sampleRate);
}
