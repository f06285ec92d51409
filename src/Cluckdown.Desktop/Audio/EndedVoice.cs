using Cluckdown.Engine.Audio;

namespace Cluckdown.Desktop.Audio;

/// <summary>What playing a clip that cannot sound (empty, or refused by the device) gives back: a voice already over.</summary>
internal sealed class EndedVoice : IAudioVoice
{
    public static readonly EndedVoice Instance = new();

    public bool IsPlaying => false;

    public void SetMix(VoiceMix mix)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Stop()
    {
    }
}
