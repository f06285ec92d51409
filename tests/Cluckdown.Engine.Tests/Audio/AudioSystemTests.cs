/*
 * Covers what belongs to the whole audio system rather than to one source: the global pause, the
 * master volume, clips played at a point, loading, and the fallback to the silent backend. The
 * tests act on the scene's Audio property, step frames and then inspect the voices. Pausing takes
 * hold at once, whereas a master volume change is checked after a frame has passed.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    [Fact]
    public void Paused_SilencesEveryVoice_AndUnpausingResumesThemWhereTheyWere()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(3f, "music"), loop: true);
        source.Play();
        source.PlayOneShot(AudioScene.Clip(3f, "shot"));
        scene.Audio.PlayClipAtPoint(AudioScene.Clip(3f, "boom"), Vector3.Zero, spatialBlend: 0f);
        scene.Run(4);

        scene.Audio.Paused = true;
        // Checked before any frame runs, so setting Paused must itself reach the voices.
        Assert.All(scene.Voices, v => Assert.True(v.IsPaused && v.Mix.Volume == 0f, $"{v.Clip} still sounding"));
        // Thirty frames are 3 seconds. With the 0.4 already played, that would end the two voices
        // that do not loop if their time still ran.
        scene.Run(30);
        Assert.Equal(3, scene.Voices.Count);
        Assert.All(scene.Voices, v => Assert.Equal(0.4, v.Position, 3));
        // A system pause leaves IsPlaying true, unlike Pause on the source itself, which makes it
        // false.
        Assert.True(source.IsPlaying);

        scene.Audio.Paused = false;
        scene.Run(2);
        Assert.All(scene.Voices, v =>
        {
            Assert.False(v.IsPaused);
            Assert.Equal(1f, v.Mix.Volume);
            // 0.4 seconds before the pause plus 0.2 after it.
            Assert.Equal(0.6, v.Position, 3);
        });
    }

    [Fact]
    public void WhilePaused_PlayStartsHeld_AndOneShotsAreDropped()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(1f, "music"));
        scene.Audio.Paused = true;

        source.Play();
        source.PlayOneShot(AudioScene.Clip(1f, "shot"));
        scene.Audio.PlayClipAtPoint(AudioScene.Clip(1f, "boom"), Vector3.Zero);
        scene.Run(5);

        // Of the three calls only Play leaves a voice, held at zero until the system resumes. The
        // one-shot and the clip at a point are dropped, not queued, so they do not sound later.
        var held = Assert.Single(scene.Voices);
        Assert.Equal("music", held.Clip.Name);
        Assert.True(held.IsPaused);
        Assert.Equal(0.0, held.Position);

        scene.Audio.Paused = false;
        scene.Run(3);
        Assert.Equal(0.3, held.Position, 3);
    }

    [Fact]
    public void PlayClipAtPoint_PlaysOnce_AndEndsAfterTheClip()
    {
        using var scene = new AudioScene();

        scene.Audio.PlayClipAtPoint(AudioScene.Clip(0.5f), new Vector3(3f, 0f, 0f), volume: 0.7f, pitch: 1f);
        scene.Run(4);
        var voice = Assert.Single(scene.Voices);
        Assert.False(voice.Loop);
        Assert.Equal(0.7f, voice.Mix.Volume);

        // Six frames in all are 0.6 seconds, past the end of the 0.5 second clip.
        scene.Run(2);
        Assert.Empty(scene.Voices);
    }

    [Fact]
    public void MasterVolume_ScalesEveryVoiceFromTheNextFrame()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Clip(2f));
        source.Volume = 0.5f;
        source.Play();
        scene.Audio.PlayClipAtPoint(AudioScene.Clip(2f), Vector3.Zero, spatialBlend: 0f);

        scene.Audio.MasterVolume = 0.5f;
        scene.Run(1);

        // The source gives 0.5 × 0.5 = 0.25; the clip at a point starts from full volume and gives
        // 1 × 0.5 = 0.5.
        Assert.Equal([0.25f, 0.5f], scene.Voices.Select(v => v.Mix.Volume));
    }

    [Fact]
    public void BackendWithoutADevice_IsReplacedByTheSilentOne_WhichStillKeepsTime()
    {
        var noDevice = new NoDeviceBackend();
        using var scene = new AudioScene(noDevice);
        var source = scene.Source(AudioScene.Clip(0.5f));

        source.Play();
        scene.Run(10);

        Assert.Equal(1, noDevice.OpenCalls);
        Assert.IsType<SilentAudioBackend>(scene.Audio.Backend);
        // Ten frames are twice the clip's length, so the clip ending shows that the replacement
        // backend follows the engine's clock.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Load_PreparesTheClipOnTheBackend()
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Clip(1f);

        scene.Audio.Load(clip);

        Assert.True(scene.Silent.IsLoaded(clip));
        // Loading only prepares the clip; it must not start a voice.
        Assert.Empty(scene.Voices);
    }

    /// <summary>
    /// Reports that it cannot open and throws from Load, Play and Update, so any use of it after
    /// the failed Open shows up as an exception. The call count shows that opening is tried exactly
    /// once.
    /// </summary>
    private sealed class NoDeviceBackend : IAudioBackend
    {
        public int OpenCalls { get; private set; }

        public bool Open(Log log)
        {
            OpenCalls++;
            return false;
        }

        public void Load(AudioClip clip) => throw new InvalidOperationException("a backend without a device was used");

        public IAudioVoice Play(AudioClip clip, bool loop, VoiceMix mix) => throw new InvalidOperationException("a backend without a device was used");

        public void Update() => throw new InvalidOperationException("a backend without a device was used");
    }
}
