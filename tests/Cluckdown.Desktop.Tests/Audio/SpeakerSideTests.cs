using System.Runtime.InteropServices;
using Cluckdown.Desktop.Audio;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Audio;

namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>What comes out of each speaker, recorded by an ALSA device that writes the mixed output to a file.</summary>
[Collection(AudioDeviceCollection.Name)]
public sealed class SpeakerSideTests
{
    // About five seconds of the recorder's output: far longer than the clip and the mixer's buffers.
    private const long RecordedBytes = 1 << 20;

    [AlsaTheory]
    [InlineData(1f, false, 0.99f, 1f)]
    [InlineData(-1f, false, 0f, 0.01f)]
    [InlineData(0.5f, false, 0.55f, 0.95f)]
    [InlineData(0f, false, 0.45f, 0.55f)]
    [InlineData(1f, true, 0.99f, 1f)]
    [InlineData(-1f, true, 0f, 0.01f)]
    public void ASoundPannedRight_ComesOutOfTheRightSpeaker(float pan, bool loop, float minRightShare, float maxRightShare)
    {
        using var folder = new TempFolder();
        var recording = folder.File("output.raw");
        using var device = new AlsaConfigScope(AlsaConfig.Recorder(folder.Path, recording));
        var clip = new AudioClip("tone", [.. Enumerable.Range(0, 2205).Select(i => 0.5f * MathF.Sin(i * 0.1f))], 22050);

        using var log = new TestLog();
        using (var backend = new RaylibAudioBackend())
        {
            Assert.True(backend.Open(log.Log));
            var voice = backend.Play(clip, loop, new VoiceMix(1f, pan, 1f));
            // A loop is a stream that only an update fills; a one-shot is queued already.
            backend.Update();
            // The clip is queued before this size is taken, so the output that follows plays it through, even when
            // this thread is held up and the unthrottled output races ahead of it.
            var started = SizeOf(recording);
            var recorded = SpinWait.SpinUntil(() => SizeOf(recording) > started + RecordedBytes, TimeSpan.FromSeconds(20));
            voice.Stop();
            Assert.True(recorded, "the recorder wrote nothing");
        }

        var (left, right) = Loudness(recording);
        Assert.True(left + right > 0, "the clip was not heard at all");
        Assert.InRange(right / (left + right), minRightShare, maxRightShare);
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    private static (double Left, double Right) Loudness(string recording)
    {
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording));
        double left = 0, right = 0;
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            left += Math.Abs((int)samples[i]);
            right += Math.Abs((int)samples[i + 1]);
        }

        return (left, right);
    }
}
