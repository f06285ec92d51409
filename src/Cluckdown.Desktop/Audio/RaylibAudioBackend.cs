using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;
using Raylib_cs;

namespace Cluckdown.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device; needs no window. One-shots play on sound aliases so a clip can overlap
/// itself; looping clips play as music streams, which loop without a gap. Without a device it tells the audio
/// system so once, at open, and the engine runs on its silent backend instead.
/// Dispose it after the engine's last frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceWarning = "No audio device: the game runs silent.";

    private readonly Dictionary<AudioClip, LoadedClip> _clips = [];
    private readonly List<MusicVoice> _loops = [];
    private Task<bool>? _device;
    private bool _opened;
    private bool _ready;
    private long _plays;

    /// <summary>
    /// Starts making the device on a worker, so that the first frame, which opens the backend, need not wait while it
    /// looks for one. Call it once the window is open: raylib's log level is shared, and the window's making sets it too.
    /// </summary>
    public void BeginOpening() => _device ??= Task.Run(MakeDevice);

    public bool Open(Log log)
    {
        if (_opened)
            return _ready;
        _opened = true;
        BeginOpening();
        _ready = _device!.GetAwaiter().GetResult();
        if (!_ready)
            log.Warning(NoDeviceWarning);
        return _ready;
    }

    public void Load(AudioClip clip)
    {
        if (_ready)
            Loaded(clip).EnsureSound();
    }

    public IAudioVoice Play(AudioClip clip, bool loop, VoiceMix mix)
    {
        if (!_ready)
            return EndedVoice.Instance;
        var loaded = Loaded(clip);
        if (loop)
        {
            if (loaded.OpenLoop() is not { } music)
                return EndedVoice.Instance;
            var musicVoice = new MusicVoice(music);
            _loops.Add(musicVoice);
            musicVoice.SetMix(mix);
            Raylib.PlayMusicStream(music);
            return musicVoice;
        }

        if (!loaded.EnsureSound())
            return EndedVoice.Instance;
        var slot = loaded.AcquireSlot(++_plays);
        var soundVoice = new SoundVoice(slot);
        slot.Holder = soundVoice;
        soundVoice.SetMix(mix);
        Raylib.PlaySound(slot.Sound);
        return soundVoice;
    }

    public void Update()
    {
        _loops.RemoveAll(static v => !v.IsPlaying);
        foreach (var loop in _loops)
            loop.Update();
    }

    public void Dispose()
    {
        if (!_opened && _device is not null)
            _ready = _device.GetAwaiter().GetResult();
        foreach (var loop in _loops)
            loop.Stop();
        _loops.Clear();
        foreach (var clip in _clips.Values)
            clip.Dispose();
        _clips.Clear();
        if (_ready)
            Raylib.CloseAudioDevice();
        _ready = false;
    }

    private static bool MakeDevice()
    {
        AlsaMessages.Silence();
        // raylib reports a missing device as a warning of its own; the backend's is the one the player sees.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    private LoadedClip Loaded(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip);
            _clips.Add(clip, loaded);
        }

        return loaded;
    }
}
