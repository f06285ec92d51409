using Cluckdown.Engine.Audio;
using Raylib_cs;

namespace Cluckdown.Desktop.Audio;

/// <summary>A clip played once through a sound alias.</summary>
internal sealed class SoundVoice(SoundSlot slot) : IAudioVoice
{
    private bool _paused;
    private bool _stopped;

    // raylib reports a paused sound as not playing, so a held voice counts itself.
    public bool IsPlaying => HoldsSlot && (_paused || Raylib.IsSoundPlaying(slot.Sound));

    private bool HoldsSlot => !_stopped && slot.Holder == this;

    public void SetMix(VoiceMix mix)
    {
        if (!HoldsSlot)
            return;
        Raylib.SetSoundVolume(slot.Sound, mix.Volume);
        Raylib.SetSoundPan(slot.Sound, RaylibPan.From(mix.Pan));
        Raylib.SetSoundPitch(slot.Sound, mix.Pitch);
    }

    public void Pause()
    {
        // A sound that has just played out must not be held, or it would count as playing until resumed.
        if (!HoldsSlot || _paused || !Raylib.IsSoundPlaying(slot.Sound))
            return;
        Raylib.PauseSound(slot.Sound);
        _paused = true;
    }

    public void Resume()
    {
        if (!HoldsSlot || !_paused)
            return;
        Raylib.ResumeSound(slot.Sound);
        _paused = false;
    }

    public void Stop()
    {
        if (HoldsSlot)
        {
            Raylib.StopSound(slot.Sound);
            slot.Holder = null;
        }

        _stopped = true;
    }
}
