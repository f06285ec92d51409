/*
 * Drives one AudioSource and judges it by the voices on the silent backend. Play has a single clip
 * voice, which it restarts, while PlayOneShot adds a voice per call; Stop, disabling and IsPlaying
 * cover both kinds. Time moves only through Run, at 0.1 seconds a frame, so an expected position
 * is frames times 0.1 times pitch, wrapped at the clip's end when it loops.
 */
using Cluckdown.Engine.Audio;

namespace Cluckdown.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void PlayOneShot_OverAPlayingClip_KeepsBothVoicesSounding()
    {
        using var scene = new AudioScene();
        var music = AudioScene.Clip(2f, "music");
        var shot = AudioScene.Clip(0.5f, "shot");
        var source = scene.Source(music, loop: true);
        source.Play();
        scene.Run(3);

        source.PlayOneShot(shot);
        scene.Run(2);

        Assert.Equal(["music", "shot"], scene.Voices.Select(v => v.Clip.Name));
        // Three frames before the shot and two after make 0.5 seconds, so the shot did not restart
        // the music.
        Assert.Equal(0.5, scene.Voices[0].Position, 3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_WhilePlaying_RestartsTheClipInsteadOfLayeringIt()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(2f));
        source.Play();
        scene.Run(5);

        source.Play();
        scene.Run(1);

        var voice = Assert.Single(scene.Voices);
        // Only the frame after the second Play counts; a voice that had carried on would stand at
        // 0.6.
        Assert.Equal(0.1, voice.Position, 3);
    }

    /// <summary>
    /// The 0.5 second clip lasts 0.5 / pitch seconds: 5 frames at pitch 1, 2.5 at pitch 2 and 10 at
    /// pitch 0.5. The two frame counts lie on either side of that end and never on it, where float
    /// rounding could decide the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 6)]
    [InlineData(2f, 2, 3)]
    [InlineData(0.5f, 9, 11)]
    public void Voice_EndsAfterTheClipLengthOverThePitch(float pitch, int framesStillPlaying, int framesEnded)
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(0.5f));
        source.Pitch = pitch;
        source.Play();

        scene.Run(framesStillPlaying);
        Assert.True(source.IsPlaying);
        Assert.Single(scene.Voices);

        scene.Run(framesEnded - framesStillPlaying);
        Assert.False(source.IsPlaying);
        Assert.Empty(scene.Voices);
    }

    [Fact]
    public void LoopingClip_PlaysOnPastItsLength_WrappingItsPosition()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(0.5f), loop: true);
        source.Play();

        scene.Run(7);

        Assert.True(source.IsPlaying);
        // Seven frames are 0.7 seconds, which leaves 0.2 after one wrap at 0.5.
        Assert.Equal(0.2, Assert.Single(scene.Voices).Position, 3);
    }

    /// <summary>
    /// The parent cases dereference Transform.Parent, so a test using these actions must give the
    /// source a parent first.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> WaysToSilenceTheObject => new()
    {
        { "object deactivated", s => s.GameObject.SetActive(false) },
        { "source disabled", s => s.Enabled = false },
        { "object destroyed", s => s.Engine.Destroy(s.GameObject) },
        { "source destroyed", s => s.Engine.Destroy(s) },
        { "parent deactivated", s => s.Transform.Parent!.GameObject.SetActive(false) },
        { "parent destroyed", s => s.Engine.Destroy(s.Transform.Parent!.GameObject) },
    };

    [Theory]
    [MemberData(nameof(WaysToSilenceTheObject))]
    public void DisablingOrDestroyingTheSource_StopsTheClipAndItsOneShots(string way, Action<AudioSource> silence)
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(2f), loop: true);
        source.Transform.SetParent(scene.Engine.CreateObject("holder").Transform);
        source.Play();
        // A second voice beside the looping clip, so that silencing only the main one would leave
        // a voice behind.
        source.PlayOneShot(AudioScene.Clip(1f));
        scene.Run(1);

        silence(source);
        scene.Run(1);

        Assert.True(scene.Voices.Count == 0, $"voices left after: {way}");
    }

    [Fact]
    public void PlayOnAwake_PlaysWhenFirstEnabled_AndNotAgainOnReenable()
    {
        using var scene = new AudioScene();
        AudioSource source;
        // The open build holds back the source's first enable until the block closes. The helper
        // assigns the clip after adding the component, so without the block the clip would come
        // too late for PlayOnAwake.
        using (scene.Engine.BeginBuild())
        {
            source = scene.Source(AudioScene.Clip(2f));
        }

        Assert.True(source.IsPlaying);
        // Deactivating ends the first playback, so a voice found after the reactivation could only
        // come from a second automatic play.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);

        Assert.False(source.IsPlaying);
        Assert.Empty(scene.Voices);
    }

    [Fact]
    public void PlayOnAwakeOff_StaysQuiet()
    {
        using var scene = new AudioScene();
        using (scene.Engine.BeginBuild())
        {
            // Must be set before the block closes, since the first enable is what reads it.
            scene.Source(AudioScene.Clip(2f)).PlayOnAwake = false;
        }

        scene.Run(1);

        Assert.Empty(scene.Voices);
    }

    [Fact]
    public void Pause_HoldsTheClipWhereItIs_AndUnPauseCarriesOn()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(1f));
        source.Play();
        scene.Run(3);

        source.Pause();
        // Twenty frames are 2 seconds, twice the clip's length, so a voice whose time ran on
        // during the pause would have ended.
        scene.Run(20);
        var held = Assert.Single(scene.Voices);
        Assert.False(source.IsPlaying);
        Assert.True(held.IsPaused);
        Assert.Equal(0.3, held.Position, 3);

        source.UnPause();
        scene.Run(2);
        Assert.True(source.IsPlaying);
        // 0.3 seconds before the pause plus 0.2 after it; the 2 seconds in between add nothing.
        Assert.Equal(0.5, held.Position, 3);
    }

    [Fact]
    public void Stop_EndsTheClipAndEveryOneShot()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(2f));
        source.Play();
        source.PlayOneShot(AudioScene.Clip(2f));
        source.PlayOneShot(AudioScene.Clip(2f));

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(scene.Voices);
    }

    [Fact]
    public void PlayOneShot_AloneMakesTheSourcePlaying_UntilItEnds()
    {
        using var scene = new AudioScene();
        // The source has no clip of its own, so IsPlaying can only be answering for the one-shot.
        var source = scene.Source();
        source.PlayOneShot(AudioScene.Clip(0.3f));

        Assert.True(source.IsPlaying);
        // Four frames pass the end of the 0.3 second clip by a whole frame, clear of rounding.
        scene.Run(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_OnAnInactiveSource_WarnsAndPlaysNothing()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(1f));
        source.GameObject.SetActive(false);

        source.Play();
        source.PlayOneShot(AudioScene.Clip(1f));

        Assert.Empty(scene.Voices);
        // One warning from Play and one from PlayOneShot: each refused call reports itself.
        Assert.Equal(2, scene.Warnings.Count(w => w.Contains("disabled", StringComparison.Ordinal)));
    }

    [Fact]
    public void SettingsChangedWhilePlaying_ReachTheVoiceNextFrame()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(2f));
        source.Volume = 0.8f;
        source.PlayOneShot(AudioScene.Clip(2f), 0.5f);
        source.Play();
        // The one-shot was started first, so it leads the list: source volume 0.8 times its own
        // scale 0.5 gives 0.4. No frame has run yet, so the starting mix is already right.
        Assert.Equal([0.4f, 0.8f], scene.Voices.Select(v => v.Mix.Volume));

        source.Pitch = 1.5f;
        source.Mute = true;
        scene.Run(1);

        // Mute brings the volume to 0 without ending the voices, and the new pitch reaches the
        // one-shot as well as the clip.
        Assert.All(scene.Voices, v => Assert.Equal(new VoiceMix(0f, 0f, 1.5f), v.Mix));
    }

    /// <summary>
    /// Values outside the range go to the nearer end. NaN compares false with both ends, so it
    /// needs its own case, and reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volume_StaysWithinZeroAndOne(float set, float expected)
    {
        using var scene = new AudioScene();
        var source = scene.Source();

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }
}
