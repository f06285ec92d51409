/*
 * Checks how float samples become 16-bit steps and how a clip becomes a WAV image, without opening
 * a sound device. Pcm16 fills buffers that the caller allocates, so each test sizes its array
 * first, using WaveFileSize for a whole file. One test reads the header field by field; another
 * hands the bytes to raylib's decoder, as a reader that shares no code with the writer.
 */
using System.Buffers.Binary;
using System.Text;
using Cluckdown.Desktop.Audio;
using Cluckdown.Engine.Audio;
using Raylib_cs;

namespace Cluckdown.Desktop.Tests.Audio;

public sealed class Pcm16Tests
{
    /// <summary>
    /// The expected steps are the sample times 32767, rounded: 0.25 gives 8191.75 and so 8192,
    /// 0.00001 gives 0.33 and so 0, 0.00002 gives 0.66 and so 1. The same factor takes -1 to
    /// -32767, one step short of short.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.25f, -8192)]
    [InlineData(0.00001f, 0)]
    [InlineData(0.00002f, 1)]
    public void Write_RoundsToTheNearestStep_AndReachesFullScaleAtTheUnitEndsWithoutWrapping(float sample, short expected)
    {
        var target = new short[1];

        Pcm16.Write([sample], target);

        Assert.Equal(expected, target[0]);
    }

    [Theory]
    [InlineData(0, 44)]
    [InlineData(1, 46)]
    [InlineData(22050, 44144)]
    public void WaveFileSize_IsTheHeaderAndTwoBytesPerSample(int samples, int size)
    {
        Assert.Equal(size, Pcm16.WaveFileSize(new AudioClip("clip", new float[samples], 22050)));
    }

    [Fact]
    public void WriteWaveFile_WritesAMono16BitHeaderThenTheSamples()
    {
        var clip = new AudioClip("clip", [0f, 1f, -1f, 0.25f], 8000);
        var file = new byte[Pcm16.WaveFileSize(clip)];

        Pcm16.WriteWaveFile(clip, file);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // Four samples make a file of 44 + 4 * 2 = 52 bytes; the RIFF size leaves out the first 8,
        // so it holds 44.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        // Bytes per second: 8000 samples of 2 bytes on one channel.
        Assert.Equal(16000, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i)))];
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 8192], samples);
    }

    [Fact]
    public unsafe void WriteWaveFile_IsReadByRaylibAsTheSameSound()
    {
        // Decoding a WAV image is CPU work in raylib; it needs neither a window nor a sound device.
        float[] samples = [.. Enumerable.Range(0, 300).Select(i => MathF.Sin(i * 0.3f) * (i % 7 == 0 ? 1f : 0.6f))];
        var clip = new AudioClip("tone", samples, 11025);
        var file = new byte[Pcm16.WaveFileSize(clip)];
        Pcm16.WriteWaveFile(clip, file);

        var wave = Raylib.LoadWaveFromMemory(".wav", file);
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            Assert.Equal((300u, 11025u, 1u, 16u), (wave.SampleCount, wave.SampleRate, wave.Channels, wave.SampleSize));
            var decoded = Raylib.LoadWaveSamples(wave);
            try
            {
                // Rounding to 16 bits moves a sample by up to half a step of 1/32767; the limit of
                // one and a half steps leaves one more for the way the decoder scales back to
                // float.
                for (var i = 0; i < samples.Length; i++)
                    Assert.True(MathF.Abs(decoded[i] - samples[i]) < 1.5f / short.MaxValue, $"sample {i}: {decoded[i]} instead of {samples[i]}");
            }
            finally
            {
                Raylib.UnloadWaveSamples(decoded);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
