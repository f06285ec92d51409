/*
 * Checks where silent voices stand and which ones are listed, using a clock that moves only when a
 * test advances it. The backend and the tests share that clock, so a voice's position follows from
 * the frames passed, its pauses and its pitch. No real time is waited for.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    private readonly GameTime _clock = new();

    [Fact]
    public void Voice_HeldByPause_ResumesFromWhereItWas()
    {
        var backend = new SilentAudioBackend(_clock);
        var voice = (SilentVoice)backend.Play(AudioScene.Clip(2f), loop: false, new VoiceMix(1f, 0f, 1f));
        Pass(0.25f);

        voice.Pause();
        // These 0.3 s must not count: 0.25 s before the pause and 0.25 s after it give 0.5.
        Pass(0.3f);
        voice.Resume();
        Pass(0.25f);

        Assert.Equal(0.5, voice.Position, 4);
    }

    [Fact]
    public void PitchChangedMidway_OnlySpeedsUpWhatIsLeft()
    {
        var backend = new SilentAudioBackend(_clock);
        var voice = (SilentVoice)backend.Play(AudioScene.Clip(2f), loop: false, new VoiceMix(1f, 0f, 1f));
        Pass(0.25f);

        // The first 0.25 s stay as played at pitch 1, and the next 0.25 s count double: 0.25 + 0.5
        // = 0.75.
        voice.SetMix(new VoiceMix(1f, 0f, 2f));
        Pass(0.25f);

        Assert.Equal(0.75, voice.Position, 4);
    }

    [Fact]
    public void Voices_ListsOnlyThoseStillPlaying()
    {
        var backend = new SilentAudioBackend(_clock);
        var mix = new VoiceMix(1f, 0f, 1f);
        backend.Play(AudioScene.Clip(0.2f, "short"), loop: false, mix);
        backend.Play(AudioScene.Clip(1f, "long"), loop: false, mix);
        backend.Play(AudioScene.Clip(1f, "stopped"), loop: false, mix).Stop();
        // An empty clip has nothing to play, so even looping must not keep it in the list.
        backend.Play(AudioScene.Clip(0f, "empty"), loop: true, mix);

        Pass(0.3f);

        Assert.Equal(["long"], backend.Voices.Select(v => v.Clip.Name));
    }

    /// <summary>Lets <paramref name="seconds"/> go by in frames of a twentieth of a second.</summary>
    private void Pass(float seconds)
    {
        // Rounds because a float quotient can land just under a whole number, and a plain cast
        // would then drop a frame.
        for (var frames = (int)MathF.Round(seconds / 0.05f); frames > 0; frames--)
            _clock.Advance(0.05f);
    }
}
