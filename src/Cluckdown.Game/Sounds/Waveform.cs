/*
 * Names four wave shapes; Sine, listed first, is the default value.
 */
namespace Cluckdown.Game.Sounds;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
