using System.Runtime.CompilerServices;

namespace Cluckdown.Game.Sounds;

/// <summary>
/// The loudness of a note over time: a linear rise over <see cref="Attack"/> seconds, then an exponential fall towards
/// <see cref="Sustain"/> with time constant <see cref="Decay"/>, and once the note is let go a straight fade to
/// silence over <see cref="Release"/> seconds, so every note ends at exactly zero.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: it rises quickly and dies away.</summary>
    public static Envelope Strike(float attack, float decay, float release = 0.01f) => new(attack, decay, 0f, release);

    /// <summary>Seconds the note sounds when held for <paramref name="held"/> seconds.</summary>
    public double Duration(double held) => held + Release;

    /// <summary>Walks the envelope one sample at a time, starting at zero.</summary>
    public Cursor Start(double held, int sampleRate) => new(this, held, sampleRate);

    /// <summary>
    /// Steps the envelope by multiplying rather than calling an exponential per sample, which took most of the
    /// synthesis time.
    /// </summary>
    internal struct Cursor
    {
        private readonly double _attackStep;
        private readonly double _decayFactor;
        private readonly double _sustain;
        private readonly long _heldSamples;
        private readonly double _releaseSamples;
        private long _index;
        private double _level;
        private bool _rising;

        public Cursor(Envelope envelope, double held, int sampleRate)
        {
            _attackStep = envelope.Attack > 0 ? 1.0 / (envelope.Attack * sampleRate) : double.MaxValue;
            _decayFactor = Math.Exp(-1.0 / (envelope.Decay * sampleRate));
            _sustain = envelope.Sustain;
            _heldSamples = (long)Math.Round(held * sampleRate);
            _releaseSamples = Math.Max(envelope.Release * sampleRate, 1.0);
            _rising = true;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            var index = _index++;
            if (index < _heldSamples)
            {
                if (_rising)
                {
                    _level = Math.Min(index * _attackStep, 1.0);
                    _rising = _level < 1.0;
                }
                else
                {
                    // Past the attack the gap to the sustain level shrinks by the same share every sample.
                    _level = _sustain + (_level - _sustain) * _decayFactor;
                }

                return (float)_level;
            }

            var released = (index - _heldSamples + 1) / _releaseSamples;
            return released >= 1 ? 0f : (float)(_level * (1 - released));
        }
    }
}
