/*
 * Turns a clip's float samples into 16-bit integers, either as bare shorts or behind a 44-byte
 * header as a whole WAV image. A caller sizes its buffer with WaveFileSize; WriteWaveFile then
 * fills in the header and leaves the samples after it to Write.
 */
using System.Buffers.Binary;
using Cluckdown.Engine.Audio;

namespace Cluckdown.Desktop.Audio;

/// <summary>A clip's samples as 16-bit integers, raw or wrapped in a WAV file image.</summary>
internal static class Pcm16
{
    private const int WaveHeaderSize = 44;

    /// <summary>
    /// Expects samples from -1 to 1 and a target at least as long: 0.5 scales to 16383.5, which
    /// rounds to the even 16384.
    /// </summary>
    public static void Write(ReadOnlySpan<float> samples, Span<short> target)
    {
        for (var i = 0; i < samples.Length; i++)
            target[i] = (short)MathF.Round(samples[i] * short.MaxValue);
    }

    public static int WaveFileSize(AudioClip clip) => WaveHeaderSize + clip.SampleCount * sizeof(short);

    /// <summary>Writes a mono 16-bit PCM WAV file of the clip into <paramref name="target"/> (<see cref="WaveFileSize"/> bytes).</summary>
    public static void WriteWaveFile(AudioClip clip, Span<byte> target)
    {
        var dataSize = clip.SampleCount * sizeof(short);
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out the 8 bytes of its own tag and length: 100 samples give 36 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], WaveHeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        // Bytes per second: with one channel, 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        Write(clip.Samples, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(target.Slice(WaveHeaderSize, dataSize)));
    }
}
