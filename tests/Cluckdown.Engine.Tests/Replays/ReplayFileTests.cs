/*
 * Records a short replay in memory, damages it, and checks that reading or playing it fails with a
 * ReplayFileException. Damage turns a name from the Damaged table into altered bytes. The file is
 * ten plain bytes followed by a zlib stream, so Body and Compress unpack and repack that stream
 * for damage that must get past decompression and reach the parser.
 */
using System.IO.Compression;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Engine.Tests.Replays;

public class ReplayFileTests
{
    public static TheoryData<string, string> Damaged => new()
    {
        { "empty", "is not a Cluckdown replay" },
        { "a picture", "is not a Cluckdown replay" },
        { "another format", $"is a replay of format {ReplayFile.FormatVersion + 1}, and this build reads format {ReplayFile.FormatVersion}" },
        { "cut short", "ends too soon" },
        { "scrambled", "is damaged" },
        { "a huge list", "a list in it is longer than the file" },
        { "a trailing byte", "goes on past its end" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AFileThatIsNoReplayOfThisFormat_IsRefusedSayingWhy(string damage, string reason)
    {
        var bytes = Damage(Recorded(), damage);

        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(new MemoryStream(bytes)));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    // A change list of one entry: a pad button's down for button 20, which no pad has (20 * 16 + 13, in seven-bit groups).
    [InlineData(new byte[] { 16, 1, 0xCD, 0x02 }, "which there is not")]
    // A second byte of flags for a pad, cut off before the pad's name.
    [InlineData(new byte[] { 64, 2, 1 }, "")]
    public void AFrameThatMakesNoSense_IsRefusedWhenPlayed(byte[] frame, string saying)
    {
        var replay = ReplayFile.Read(new MemoryStream(Recorded()));
        // Only the frames are swapped, in a replay that has already been read, so the fault first
        // shows when the player decodes a frame.
        var damaged = replay with { FrameCount = 1, Frames = frame };
        var player = ReplayPlayer.Start(new ReplayRig().Engine, damaged);

        var refused = Assert.Throws<ReplayFileException>(() => player.BeginFrame());

        Assert.Contains(saying, refused.Message, StringComparison.Ordinal);
    }

    private static byte[] Recorded()
    {
        var rig = new ReplayRig();
        var recorder = ReplayRecorder.Start(rig.Engine, ReplayRig.Header());
        rig.Engine.Step(90, 1f / 60f);
        using var file = new MemoryStream();
        ReplayFile.Write(file, recorder.ToReplay());
        return file.ToArray();
    }

    private static byte[] Damage(byte[] file, string damage)
    {
        switch (damage)
        {
            case "empty":
                return [];
            case "a picture":
                return [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13];
            case "another format":
                // The format number starts at offset 8. The array is changed in place, which is
                // fine because Recorded returns a new one on each call.
                file[8] = (byte)(ReplayFile.FormatVersion + 1);
                return file;
            case "scrambled":
                // Starting at 12 spares the ten plain bytes and the two-byte zlib header, so the
                // failure comes from the compressed data itself.
                for (var i = 12; i < file.Length; i++)
                    file[i] ^= 0x5A;
                return file;
            default:
                var body = Body(file);
                body = damage switch
                {
                    "cut short" => body[..(body.Length / 2)],
                    "a huge list" => ClaimManySettings(body),
                    _ => [.. body, 0],
                };
                return [.. file[..10], .. Compress(body)];
        }
    }

    /// <summary>The count of settings, after the build's and the processor's names and the one-byte seed, made huge.</summary>
    private static byte[] ClaimManySettings(byte[] body)
    {
        // Each name starts with its length in one byte, which holds for names under 128 bytes.
        // With lengths 5 and 3, the count is at 6 + 1 + 3 + 1 = 11.
        var at = 1 + body[0];
        at += 1 + body[at] + 1;
        // In seven-bit groups these four bytes read as 33,554,431. They replace a single byte, so
        // the real count must be below 128.
        return [.. body[..at], 0xFF, 0xFF, 0xFF, 0x0F, .. body[(at + 1)..]];
    }

    private static byte[] Body(byte[] file)
    {
        using var compressed = new ZLibStream(new MemoryStream(file[10..]), CompressionMode.Decompress);
        using var body = new MemoryStream();
        compressed.CopyTo(body);
        return body.ToArray();
    }

    private static byte[] Compress(byte[] body)
    {
        using var file = new MemoryStream();
        // The inner block closes the zlib stream before ToArray, because its last data and
        // checksum are written only on close.
        using (var compressed = new ZLibStream(file, CompressionLevel.Fastest))
            compressed.Write(body);
        return file.ToArray();
    }
}
