namespace Cluckdown.Engine.Audio;

/// <summary>One clip sounding on a backend. The audio system steers it every frame and forgets it once it has ended.</summary>
public interface IAudioVoice
{
    /// <summary>True from the start until the clip has played out or the voice was stopped; a paused voice still counts.</summary>
    bool IsPlaying { get; }

    void SetMix(VoiceMix mix);

    /// <summary>Holds the voice where it is; <see cref="Resume"/> continues from there.</summary>
    void Pause();

    void Resume();

    /// <summary>Ends the voice for good.</summary>
    void Stop();
}
