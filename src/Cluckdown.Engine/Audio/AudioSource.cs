using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Audio;

/// <summary>
/// Plays clips from its object's position. Its settings are read every frame, so a change is heard at once.
/// Everything it plays stops when its object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _main;
    private bool _enabledBefore;
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback rate of everything the source plays; 1 is the clips' own speed.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the source is enabled for the first time.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>0 plays flat (2D, no falloff or pan), 1 fully from the object's position (3D).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The mix it plays in: effects unless told otherwise.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Metres within which 3D sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres from which 3D sound is no longer heard.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>True while the clip or a one-shot plays and the source has not paused it; the listener pause does not count.</summary>
    public bool IsPlaying => Audio.IsSounding(this);

    internal Emitter Emitter => new(Transform.Position, Mute ? 0f : _volume, Pitch, SpatialBlend, MinDistance, MaxDistance);

    /// <summary>Plays <see cref="Clip"/> from its start, stopping what Play started before (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
            return;
        _main?.Handle.Stop();
        _main = Clip is null ? null : Audio.Start(Clip, Loop, this, Emitter, 1f, Bus);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, without stopping it. Dropped while the listener is paused.</summary>
    /// <param name="clip">What to play.</param>
    /// <param name="volumeScale">Multiplies the source's volume for this sound.</param>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay(nameof(PlayOneShot)) || Audio.Paused)
            return;
        Audio.Start(clip, loop: false, this, Emitter, float.IsFinite(volumeScale) ? Math.Max(volumeScale, 0f) : 1f, Bus);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _main = null;
        Audio.StopAll(this);
    }

    /// <summary>Holds the clip where it is; one-shots go on.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Carries on with the clip from where <see cref="Pause"/> held it.</summary>
    public void UnPause() => SetPaused(false);

    protected override void OnEnable()
    {
        if (_enabledBefore)
            return;
        _enabledBefore = true;
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnDisable() => Stop();

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"{this}: {what} ignored, the audio source is disabled.");
        return false;
    }

    private void SetPaused(bool paused)
    {
        if (_main is null || !_main.IsPlaying || _main.PausedBySource == paused)
            return;
        _main.PausedBySource = paused;
        Audio.Sync(_main);
    }
}
