/*
 * Plays voices through a real RaylibAudioBackend and checks when each one reports that it is
 * playing: after pause, resume, stop, overlap, natural end and disposal. Each audio test points
 * ALSA at a configuration before it opens the backend, because the device is chosen at opening.
 * The using declarations unwind in reverse, so the backend closes while that configuration is
 * still in force. The log sink is the second witness: a working device must leave it empty, and a
 * missing one must leave exactly one warning.
 */
using Cluckdown.Desktop.Audio;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>The real backend in this process, on ALSA devices that stand in for a sound card.</summary>
[Collection(AudioDeviceCollection.Name)]
public sealed class RaylibAudioBackendTests : IDisposable
{
    // The null device plays far faster than real time, so a clip at normal speed is over within milliseconds.
    // At this pitch a one-second clip lasts seconds even there, long enough to watch it play.
    private static readonly VoiceMix Slow = new(1f, 0f, 0.0001f);
    /// <summary>
    /// Serves clips that should end quickly, loops, which do not end by themselves, and plays that
    /// are expected to yield a silent voice.
    /// </summary>
    private static readonly VoiceMix Normal = new(1f, 0f, 1f);

    private readonly TempFolder _folder = new();
    private readonly TestLog _test = new();

    [AlsaFact]
    public void OnAWorkingDevice_VoicesPlayPauseAndStop()
    {
        using var device = new AlsaConfigScope(AlsaConfig.NullDevice(_folder.Path));
        using var backend = new RaylibAudioBackend();

        Assert.True(backend.Open(_test.Log));
        // Opening an already open backend must succeed again and, as the next assertion shows, log
        // nothing.
        Assert.True(backend.Open(_test.Log));
        Assert.Empty(_test.Sink.Entries);
        var clip = Tone(1f);
        backend.Load(clip);

        var once = backend.Play(clip, loop: false, Slow);
        Assert.True(once.IsPlaying);
        once.Pause();
        Assert.True(once.IsPlaying, "a paused voice still holds its place");
        once.Resume();
        Assert.True(once.IsPlaying);
        once.Stop();
        Assert.False(once.IsPlaying);
        // A second stop on a finished voice must not throw.
        once.Stop();

        var loop = backend.Play(clip, loop: true, Normal);
        backend.Update();
        Assert.True(loop.IsPlaying);
        loop.Stop();
        Assert.False(loop.IsPlaying);
        // The loop has been stopped by now, so this update checks that the backend copes with a
        // stopped loop.
        backend.Update();
    }

    [AlsaFact]
    public void ADeviceMadeOnAWorker_IsTheOneOpenTakes_AndPlaysOnThisThread()
    {
        using var device = new AlsaConfigScope(AlsaConfig.NullDevice(_folder.Path));
        using var backend = new RaylibAudioBackend();
        backend.BeginOpening();
        // The repeated call must neither throw nor disturb the opening already begun; Open then
        // succeeds without logging.
        backend.BeginOpening();

        Assert.True(backend.Open(_test.Log));
        Assert.Empty(_test.Sink.Entries);
        // No Load comes first here, so Play must manage with a clip the backend has not seen.
        Assert.True(backend.Play(Tone(1f), loop: false, Slow).IsPlaying);
    }

    [AlsaFact]
    public void PlaysPastTheOverlapLimit_StopTheOldestOnly_AndDisposeStopsTheRest()
    {
        using var device = new AlsaConfigScope(AlsaConfig.NullDevice(_folder.Path));
        using var backend = new RaylibAudioBackend();
        Assert.True(backend.Open(_test.Log));
        var clip = Tone(1f);

        // One play more than the limit: with a limit of N, voices 0 to N-1 fill it and voice N
        // pushes out voice 0. Slow keeps the others from ending by themselves, so a silent voice 0
        // means it was displaced. ToList makes the plays happen once and before the loop starts; a
        // lazy sequence would play the clip again at each enumeration.
        var voices = Enumerable.Range(0, LoadedClip.MaxOverlapping + 1).Select(_ => backend.Play(clip, loop: false, Slow)).ToList();
        // Started while the one-shots are at their limit, the loop must not displace another of
        // them: voices 1 onwards are still expected to play.
        var loop = backend.Play(clip, loop: true, Normal);

        Assert.False(voices[0].IsPlaying);
        Assert.All(voices.Skip(1), v => Assert.True(v.IsPlaying));
        // The using declaration disposes the backend again at the end of the test, so disposal has
        // to be repeatable.
        backend.Dispose();
        Assert.All(voices.Append(loop), v => Assert.False(v.IsPlaying));
        // Playing on a disposed backend hands back a voice that is not playing, rather than
        // throwing.
        Assert.False(backend.Play(clip, loop: false, Normal).IsPlaying);
    }

    [AlsaFact]
    public void AVoiceThatHasEnded_NoLongerReachesTheSoundItsSuccessorPlaysOn()
    {
        using var device = new AlsaConfigScope(AlsaConfig.NullDevice(_folder.Path));
        using var backend = new RaylibAudioBackend();
        Assert.True(backend.Open(_test.Log));
        var clip = Tone(0.05f);
        var first = backend.Play(clip, loop: false, Normal);
        Assert.True(SpinWait.SpinUntil(() => !first.IsPlaying, TimeSpan.FromSeconds(10)), "the short clip never ended");

        // The only sound alias is free again, so the second play takes it over.
        var second = backend.Play(clip, loop: false, Slow);
        // Each call goes to the ended voice while the second plays. If the stop got through, the
        // second would fall silent; if the mix did, it would run at normal speed and soon be over.
        first.SetMix(Normal);
        first.Pause();
        first.Resume();
        first.Stop();

        Assert.True(second.IsPlaying);
        second.Pause();
        Assert.True(second.IsPlaying);
    }

    [AlsaFact]
    public void WithoutAUsableDevice_OpenWarnsOnce_AndEveryCallIsASafeNoOp()
    {
        using var device = new AlsaConfigScope(AlsaConfig.MissingCard(_folder.Path));
        using var backend = new RaylibAudioBackend();
        var clip = Tone(0.05f);

        Assert.False(backend.Open(_test.Log));
        Assert.False(backend.Open(_test.Log));
        Assert.Equal([RaylibAudioBackend.NoDeviceWarning], _test.Sink.At(LogLevel.Warning).Select(e => e.Message));
        backend.Load(clip);
        // One-shots and loops are both tried, since each must give a usable, silent voice without
        // a device.
        foreach (var loop in new[] { false, true })
        {
            var voice = backend.Play(clip, loop, Normal);
            Assert.False(voice.IsPlaying);
            voice.SetMix(Normal);
            voice.Pause();
            voice.Resume();
            voice.Stop();
            Assert.False(voice.IsPlaying);
        }

        backend.Update();
        backend.Dispose();
        backend.Dispose();
        // Counts entries of every level, so loading, playing, updating and disposing twice added
        // nothing to the one warning.
        Assert.Single(_test.Sink.Entries);
    }

    /// <summary>
    /// Runs after each test, when the test's own using declarations have already closed the backend
    /// and restored the ALSA configuration.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
        _test.Dispose();
    }

    private static AudioClip Tone(float seconds)
    {
        const int rate = 22050;
        // A sine at half of full scale, advancing 0.1 radian a sample: 22050 × 0.1 / 2π is about
        // 351 Hz. The length is cut to whole samples, so 0.05 s gives 1102 and 1 s gives 22050.
        return new AudioClip("tone", [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => 0.5f * MathF.Sin(i * 0.1f))], rate);
    }
}
