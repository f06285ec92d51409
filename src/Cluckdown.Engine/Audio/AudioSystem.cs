using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Audio;

/// <summary>
/// Every sound of one engine: the voices of audio sources and of sounds played at a point, the listener that
/// hears them, the master volume, the volume of each bus (music, effects) and its ducking, and the global listener
/// pause. <see cref="Update"/> runs once per frame, after the late steps: it drops the voices that have ended, eases
/// the ducking, and gives each other voice its volume and pan for the frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly Log _log;
    private readonly GameTime _clock;
    private readonly Func<Camera?> _mainCamera;
    private IAudioBackend _backend;
    private bool _opened;
    private bool _paused;
    private float _masterVolume = 1f;
    private readonly float[] _busVolume = [1f, 1f];
    private readonly float[] _ducked = [1f, 1f];
    private readonly float[] _duckTarget = [1f, 1f];

    /// <param name="backend">The host's output; a silent one that keeps time when null.</param>
    /// <param name="log">The engine's log.</param>
    /// <param name="clock">The engine's clock, which the silent backend times its voices by.</param>
    /// <param name="mainCamera">Where the ears are when no listener is enabled.</param>
    internal AudioSystem(IAudioBackend? backend, Log log, GameTime clock, Func<Camera?> mainCamera)
    {
        _log = log;
        _clock = clock;
        _mainCamera = mainCamera;
        _backend = backend ?? new SilentAudioBackend(clock);
    }

    /// <summary>
    /// Where sound goes: the host's backend, or a silent one when none was given or the host's found no device.
    /// The backend is opened on first use, so that its warnings reach the log sinks the host added after making the engine.
    /// </summary>
    public IAudioBackend Backend
    {
        get
        {
            if (!_opened)
            {
                _opened = true;
                if (!_backend.Open(_log))
                    _backend = new SilentAudioBackend(_clock);
            }

            return _backend;
        }
    }

    /// <summary>
    /// The global listener pause. While set, every voice is held silent where it is, and carries on from there
    /// when cleared. A source's Play while paused starts its clip held; one-shots and sounds at a point are dropped,
    /// as they belong to their moment and would otherwise all burst out together on unpause.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused)
                return;
            _paused = value;
            SyncAll();
        }
    }

    /// <summary>Scales every voice, from 0 (silent) to 1; applied from the next frame.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    /// <summary>Seconds the ducking takes to move a bus from full to silent or back; a shallower duck takes its share of that.</summary>
    public const float DuckSeconds = 0.3f;

    /// <summary>What every voice of <paramref name="bus"/> is scaled by, under the master volume: 0 (silent) to 1.</summary>
    public float GetBusVolume(AudioBus bus) => _busVolume[(int)bus];

    /// <summary>Sets a bus's volume, from 0 (silent) to 1; applied from the next frame.</summary>
    public void SetBusVolume(AudioBus bus, float volume)
    {
        if (float.IsFinite(volume))
            _busVolume[(int)bus] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>
    /// Lowers a bus to <paramref name="share"/> of its volume, easing down at the pace of <see cref="DuckSeconds"/> of real
    /// time (the music under an ad); 1 brings it back up the same way. The player's own volume is left as it is.
    /// </summary>
    public void Duck(AudioBus bus, float share)
    {
        if (float.IsFinite(share))
            _duckTarget[(int)bus] = Math.Clamp(share, 0f, 1f);
    }

    /// <summary>The share of its volume a bus plays at this frame, as the ducking has eased it.</summary>
    public float DuckedShare(AudioBus bus) => _ducked[(int)bus];

    /// <summary>The listener that hears this frame: the first enabled one; null when the main camera (or nothing) is the ears.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Prepares the clip on the backend, so that its first play does not stall a frame.</summary>
    public void Load(AudioClip clip) => Backend.Load(clip);

    /// <summary>
    /// Plays a clip once at a fixed point in the world, owned by no object, so nothing stops it early.
    /// Dropped while <see cref="Paused"/>.
    /// </summary>
    /// <param name="clip">What to play.</param>
    /// <param name="position">World position in metres.</param>
    /// <param name="volume">From 0 to 1.</param>
    /// <param name="spatialBlend">0 plays it flat (2D), 1 fully from the point (3D).</param>
    /// <param name="pitch">Playback rate; 1 is the clip's own speed.</param>
    /// <param name="minDistance">Metres within which it sounds at full volume.</param>
    /// <param name="maxDistance">Metres from which it is no longer heard.</param>
    /// <param name="bus">The mix it plays in.</param>
    public void PlayClipAtPoint(
        AudioClip clip,
        Vector3 position,
        float volume = 1f,
        float spatialBlend = 1f,
        float pitch = 1f,
        float minDistance = 1f,
        float maxDistance = 500f,
        AudioBus bus = AudioBus.Effects)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_paused)
            return;
        Start(clip, loop: false, owner: null, new Emitter(position, Math.Clamp(volume, 0f, 1f), pitch, spatialBlend, minDistance, maxDistance), 1f, bus);
    }

    internal Voice Start(AudioClip clip, bool loop, AudioSource? owner, in Emitter emitter, float volumeScale, AudioBus bus)
    {
        var backend = Backend;
        var ears = Ears();
        var mix = Spatializer.Mix(emitter, ears, volumeScale, Gain(bus));
        if (_paused)
            mix = mix with { Volume = 0f };
        var voice = new Voice(backend.Play(clip, loop, mix), owner, emitter, volumeScale, mix, bus);
        voice.Sync(_paused, ears, Gain(bus));
        _voices.Add(voice);
        return voice;
    }

    internal void Sync(Voice voice) => voice.Sync(_paused, Ears(), Gain(voice.Bus));

    /// <summary>Stops every voice the source plays.</summary>
    internal void StopAll(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            if (voice.Owner == owner)
                voice.Handle.Stop();
        }

        _voices.RemoveAll(static v => !v.IsPlaying);
    }

    /// <summary>True while the source plays anything that it has not paused itself.</summary>
    internal bool IsSounding(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            if (voice.Owner == owner && !voice.PausedBySource && voice.IsPlaying)
                return true;
        }

        return false;
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Add(listener);
        if (_listeners.Count == 2)
            _log.Warning($"More than one audio listener is enabled; '{_listeners[0].GameObject.Name}' hears, '{listener.GameObject.Name}' does not.");
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void Update()
    {
        var backend = Backend;
        EaseDucking(_clock.UnscaledDeltaTime);
        _voices.RemoveAll(static v => !v.IsPlaying);
        if (_voices.Count > 0)
            SyncAll();
        backend.Update();
    }

    private void EaseDucking(float seconds)
    {
        var step = seconds / DuckSeconds;
        for (var bus = 0; bus < _ducked.Length; bus++)
        {
            var gap = _duckTarget[bus] - _ducked[bus];
            _ducked[bus] = MathF.Abs(gap) <= step ? _duckTarget[bus] : _ducked[bus] + MathF.Sign(gap) * step;
        }
    }

    private float Gain(AudioBus bus) => _masterVolume * _busVolume[(int)bus] * _ducked[(int)bus];

    private void SyncAll()
    {
        var ears = Ears();
        foreach (var voice in _voices)
            voice.Sync(_paused, ears, Gain(voice.Bus));
    }

    private ListenerPose? Ears()
    {
        var transform = Listener?.Transform ?? _mainCamera()?.Transform;
        return transform is null ? null : new ListenerPose(transform.Position, transform.Rotation);
    }
}
