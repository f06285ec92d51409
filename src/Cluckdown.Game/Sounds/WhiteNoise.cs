using System.Runtime.CompilerServices;

namespace Cluckdown.Game.Sounds;

/// <summary>Seeded white noise (xorshift32): the same seed gives the same hiss on every machine, at a few operations a sample.</summary>
internal struct WhiteNoise(int seed)
{
    // xorshift never leaves zero, so the seed is spread and forced odd.
    private uint _state = ((uint)seed * 2654435761u) | 1u;

    /// <summary>The next value, evenly spread over [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
