namespace Cluckdown.Engine.Audio;

/// <summary>The audio system's record of one backend voice: who plays it, from where, and what the backend was last told.</summary>
/// <param name="handle">The backend's voice.</param>
/// <param name="owner">The source that plays it; null for a sound at a point.</param>
/// <param name="fixedEmitter">Where a sound at a point comes from; unused when a source owns the voice.</param>
/// <param name="volumeScale">A one-shot's share of its source's volume; 1 otherwise.</param>
/// <param name="startMix">The mix the backend voice was started with.</param>
/// <param name="fixedBus">The bus of a sound at a point; a source's voices are in the source's bus, read afresh each frame.</param>
internal sealed class Voice(IAudioVoice handle, AudioSource? owner, Emitter fixedEmitter, float volumeScale, VoiceMix startMix, AudioBus fixedBus)
{
    private bool _backendPaused;
    private VoiceMix _lastMix = startMix;

    public IAudioVoice Handle { get; } = handle;

    /// <summary>The source that plays it, whose place and settings it follows; null for a sound played at a point.</summary>
    public AudioSource? Owner { get; } = owner;

    public bool PausedBySource { get; set; }

    public AudioBus Bus => Owner?.Bus ?? fixedBus;

    public bool IsPlaying => Handle.IsPlaying;

    /// <summary>Brings the backend voice to this frame's pause state and mix, telling it only what changed.</summary>
    /// <param name="listenerPaused">The global listener pause.</param>
    /// <param name="ears">Where the listener is, if anywhere.</param>
    /// <param name="gain">The master volume times the voice's bus's volume and ducking.</param>
    public void Sync(bool listenerPaused, ListenerPose? ears, float gain)
    {
        var paused = PausedBySource || listenerPaused;
        var emitter = Owner?.Emitter ?? fixedEmitter;
        var mix = Spatializer.Mix(emitter, ears, volumeScale, gain);
        // A paused voice is also muted, so nothing leaks out in the moment before the backend holds it.
        if (paused)
            mix = mix with { Volume = 0f };
        if (mix != _lastMix)
        {
            _lastMix = mix;
            Handle.SetMix(mix);
        }

        if (paused != _backendPaused)
        {
            _backendPaused = paused;
            if (paused)
                Handle.Pause();
            else
                Handle.Resume();
        }
    }
}
