namespace Cluckdown.Engine.Audio;

/// <summary>How loud, where and how fast one voice sounds.</summary>
/// <param name="Volume">Gain from 0 (silent) to 1 (the clip as recorded).</param>
/// <param name="Pan">Stereo position from -1 (left only) through 0 (centre) to 1 (right only).</param>
/// <param name="Pitch">Playback rate: 1 is the clip's own speed, 2 an octave up and twice as short.</param>
public readonly record struct VoiceMix(float Volume, float Pan, float Pitch);
