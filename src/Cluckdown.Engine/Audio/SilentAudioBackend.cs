using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Audio;

/// <summary>
/// Makes no sound but keeps time: each voice lasts its clip's length (over its pitch) of unscaled time on the
/// engine's clock, so a headless run sees voices start, pause and end just as a sound device would play them.
/// </summary>
public sealed class SilentAudioBackend(GameTime clock) : IAudioBackend
{
    private readonly List<SilentVoice> _voices = [];
    private readonly HashSet<AudioClip> _loaded = [];

    /// <summary>The voices that have not ended yet, oldest first.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices.FindAll(static v => v.IsPlaying);

    public bool IsLoaded(AudioClip clip) => _loaded.Contains(clip);

    public bool Open(Log log) => true;

    public void Load(AudioClip clip) => _loaded.Add(clip);

    public IAudioVoice Play(AudioClip clip, bool loop, VoiceMix mix)
    {
        _loaded.Add(clip);
        var voice = new SilentVoice(clock, clip, loop, mix);
        _voices.Add(voice);
        return voice;
    }

    public void Update() => _voices.RemoveAll(static v => !v.IsPlaying);
}
