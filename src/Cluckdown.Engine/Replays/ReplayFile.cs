/*
 * Saves a Replay to a stream and loads it again. Write gathers the whole body in memory and
 * compresses it behind a short plain start; Read checks that start, unpacks the body under a size
 * limit, and parses it in the order it was written. ReadBuild runs the same first check but
 * unpacks only the beginning, to get the build name. Nothing in the body describes its layout, so
 * each write must have its matching read at the same place. Damage found on the way is reported as
 * a ReplayFileException.
 */
using System.IO.Compression;
using System.Text;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// A replay on disk: eight bytes that say what the file is, the format's version, then the rest compressed. A reader
/// of one version reads that version only; a file of another, or one that is not a replay, is refused whole.
/// </summary>
public static partial class ReplayFile
{
    /// <summary>
    /// Raise this when the order, width or meaning of anything written changes: an older file would
    /// otherwise pass the check in ReadStart and be misread.
    /// </summary>
    public const ushort FormatVersion = 2;

    /// <summary>The name ending replay files have.</summary>
    public const string Extension = ".cluckreplay";

    // Hours of play take a few megabytes; a file that unpacks to more than this was not written by the game.
    private const int LargestBody = 256 * 1024 * 1024;

    private static readonly byte[] Magic = "CLUCKRPL"u8.ToArray();

    public static void Write(Stream stream, Replay replay)
    {
        stream.Write(Magic);
        // Low byte first, whatever the processor: version 2 goes out as 02 00, and ReadStart joins
        // the two as 2 | (0 << 8).
        stream.WriteByte((byte)(FormatVersion & 0xFF));
        stream.WriteByte((byte)(FormatVersion >> 8));
        var body = new ReplayBuffer();
        WriteHeader(body, replay.Header);
        body.Count((uint)replay.FrameCount);
        // The frame count cannot stand in for this length, as the frames are one block of encoded
        // bytes; the reader needs the size to find the final check after it.
        body.Count((uint)replay.Frames.Length);
        body.Bytes(replay.Frames.Span);
        body.Long(replay.FinalCheck);
        // Disposal at the end of the method writes out the last compressed data, so the file is
        // complete only then. The caller's stream stays open.
        using var compressed = new ZLibStream(stream, CompressionLevel.Optimal, leaveOpen: true);
        compressed.Write(body.ToArray());
    }

    /// <exception cref="ReplayFileException">The stream holds no replay this build can read; the message says why.</exception>
    public static Replay Read(Stream stream)
    {
        // This leaves the stream just past the version, where the compressed part begins, so it
        // must come before Decompress.
        ReadStart(stream);
        var reader = new ReplayReader(Decompress(stream));
        var header = ReadHeader(reader);
        var frameCount = reader.Int();
        var frames = reader.Bytes(reader.Int());
        var finalCheck = reader.Long();
        // Bytes left over mean that the reads and the writes did not line up, even if each value
        // looked valid.
        if (!reader.AtEnd)
            throw new ReplayFileException("goes on past its end");
        return new Replay(header, frameCount, frames, finalCheck);
    }

    /// <summary>The build that recorded the replay in <paramref name="stream"/>, read from the file's first bytes alone.</summary>
    /// <exception cref="ReplayFileException">The stream holds no replay of this format.</exception>
    public static string ReadBuild(Stream stream)
    {
        ReadStart(stream);
        try
        {
            using var compressed = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true);
            // This works because WriteHeader puts the build first. Of 1024 unpacked bytes, two go
            // to the length of a long name, so up to 1022 bytes of UTF-8 fit; a longer one ends in
            // a ReplayFileException.
            var first = new byte[1024];
            var read = compressed.ReadAtLeast(first, first.Length, throwOnEndOfStream: false);
            return new ReplayReader(first.AsMemory(0, read)).Text();
        }
        catch (InvalidDataException)
        {
            throw new ReplayFileException("is damaged: its compressed part does not unpack");
        }
    }

    private static void ReadStart(Stream stream)
    {
        Span<byte> start = stackalloc byte[Magic.Length + 2];
        // One read may return less than was asked for, so this reads on until all ten bytes are
        // there or the stream ends. A file that is too short gets the same message as one with the
        // wrong start.
        if (stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length || !start[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFileException("is not a Cluckdown replay");
        var version = start[Magic.Length] | (start[Magic.Length + 1] << 8);
        if (version != FormatVersion)
            throw new ReplayFileException($"is a replay of format {version}, and this build reads format {FormatVersion}");
    }

    private static byte[] Decompress(Stream stream)
    {
        try
        {
            using var inflated = new MemoryStream();
            using var compressed = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true);
            var chunk = new byte[81920];
            int read;
            while ((read = compressed.Read(chunk)) > 0)
            {
                // Checked before the chunk is stored, so a small file that unpacks to a huge one
                // is stopped early; exactly 268,435,456 bytes still pass. The catch below does not
                // touch this exception.
                if (inflated.Length + read > LargestBody)
                    throw new ReplayFileException("unpacks to more than a replay ever holds");
                inflated.Write(chunk, 0, read);
            }

            return inflated.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new ReplayFileException("is damaged: its compressed part does not unpack");
        }
    }

    private static void WriteHeader(ReplayBuffer bytes, ReplayHeader header)
    {
        Text(bytes, header.Build);
        Text(bytes, header.Processor);
        // A seed may be negative: -1 is written as 4294967295 and cast back to -1. The reader must
        // therefore use Count here, since Int refuses anything above int.MaxValue.
        bytes.Count(unchecked((uint)header.Seed));
        bytes.Count((uint)header.Settings.Count);
        foreach (var (name, value) in header.Settings)
        {
            Text(bytes, name);
            Text(bytes, value);
        }

        header.Window.Write(bytes);
        bytes.Count((uint)header.StartValues.Count);
        foreach (var (key, value) in header.StartValues)
        {
            Text(bytes, key);
            bytes.Byte((byte)value.Kind);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    bytes.Count(unchecked((uint)value.Int));
                    break;
                case PreferenceKind.Float:
                    bytes.Float(value.Float);
                    break;
                default:
                    // A null text is stored as an empty one, so the two are the same after
                    // loading.
                    Text(bytes, value.Text ?? "");
                    break;
            }
        }

        bytes.Count((uint)header.Actions.Count);
        foreach (var action in header.Actions)
            Text(bytes, action);
        WriteStartState(bytes, header.Start);
    }

    private static ReplayHeader ReadHeader(ReplayReader reader)
    {
        var build = reader.Text();
        var processor = reader.Text();
        var seed = unchecked((int)reader.Count());
        var settings = new KeyValuePair<string, string>[reader.ItemCount()];
        for (var i = 0; i < settings.Length; i++)
            settings[i] = new(reader.Text(), reader.Text());
        var window = ReplayWindow.Read(reader);
        var values = new KeyValuePair<string, PreferenceValue>[reader.ItemCount()];
        for (var i = 0; i < values.Length; i++)
        {
            var key = reader.Text();
            // The kind decides how many bytes follow. With an unknown one the next entry could not
            // be found, so reading stops.
            values[i] = new(key, (PreferenceKind)reader.Byte() switch
            {
                PreferenceKind.Int => PreferenceValue.Of(unchecked((int)reader.Count())),
                PreferenceKind.Float => PreferenceValue.Of(reader.Float()),
                PreferenceKind.String => PreferenceValue.Of(reader.Text()),
                var kind => throw new ReplayFileException($"is damaged: the stored value '{key}' is of no kind there is ({(int)kind})"),
            });
        }

        var actions = new string[reader.ItemCount()];
        for (var i = 0; i < actions.Length; i++)
            actions[i] = reader.Text();
        return new ReplayHeader(build, processor, seed, settings, window, values, actions, ReadStartState(reader));
    }

    private static void Text(ReplayBuffer bytes, string text)
    {
        var encoded = Encoding.UTF8.GetBytes(text);
        // The length counts UTF-8 bytes, not characters: "é" has length 2. Empty text still takes
        // its length byte, which keeps the reader's ItemCount rule of at least one byte per item
        // true.
        bytes.Count((uint)encoded.Length);
        bytes.Bytes(encoded);
    }
}
