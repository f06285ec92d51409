/*
 * Selects the formula Oscillator.Sample evaluates; a value without one throws there.
 */
namespace Cluckdown.Game.Content.Sounds;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
