/*
 * Writes and reads back the state a replay needs when it begins at a scene load in mid-run.
 * WriteHeader and ReadHeader each handle it as their last step, so it closes the header. No names
 * or tags stand between the values, so the writer and the reader must take the same fields in the
 * same order and widths. The reader refuses values no start can have; whether the game has the
 * scene and the quality level is left to ReplayStart.ApplyTo.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Replays;

// The start of a replay that begins at a scene load: a byte that says whether there is one, then its parts in order.
public static partial class ReplayFile
{
    private static void WriteStartState(ReplayBuffer bytes, ReplayStart? start)
    {
        bytes.Byte(start is null ? (byte)0 : (byte)1);
        if (start is null)
            return;
        Text(bytes, start.Scene);
        var clock = start.Clock;
        Double(bytes, clock.Time);
        Double(bytes, clock.UnscaledTime);
        bytes.Long((ulong)clock.FrameCount);
        bytes.Float(clock.TimeScale);
        bytes.Float(clock.SmoothDeltaTime);
        bytes.Float(clock.FixedStepFraction);
        Double(bytes, start.FixedRemainder);
        var (s0, s1, s2, s3) = start.Random;
        // Two 32-bit words share one 64-bit value, the first in the upper half: s0 = 1 and s1 = 2
        // give 0x0000000100000002, which the reader splits with a shift and a cast.
        bytes.Long(((ulong)s0 << 32) | s1);
        bytes.Long(((ulong)s2 << 32) | s3);
        bytes.Long((ulong)start.NextId);
        bytes.Count((uint)start.Quality);
        // Both records pass through here unparsed. The player's decoder reads Recorded before any
        // frame, as the base the first frame was written against.
        Record(bytes, start.Recorded.Span);
        Record(bytes, start.Seen.Span);
        var play = start.Play;
        // The reader hands its four lists to PlayCarry by position, so a swap here would turn held
        // names into pressed ones without an error.
        foreach (var names in new[] { play.Held, play.Pressed, play.Released, play.Kept })
        {
            bytes.Count((uint)names.Count);
            foreach (var name in names)
                Text(bytes, name);
        }

        foreach (var pair in new[] { play.Look, play.MoveStick, play.LookStick })
        {
            bytes.Float(pair.X);
            bytes.Float(pair.Y);
        }

        bytes.Byte((byte)play.State);
        bytes.Byte((byte)play.Device);
        bytes.Byte(play.PadInUse is null ? (byte)0 : (byte)1);
        if (play.PadInUse is { } pad)
            Text(bytes, pad);
        bytes.Count((uint)start.Game.Count);
        foreach (var (name, value) in start.Game)
        {
            Text(bytes, name);
            Text(bytes, value);
        }
    }

    private static ReplayStart? ReadStartState(ReplayReader reader)
    {
        switch (reader.Byte())
        {
            case 0:
                return null;
            case 1:
                break;
            default:
                throw new ReplayFileException("is damaged: it neither has a start of its own nor says it has none");
        }

        var scene = reader.Text();
        // C# evaluates arguments from left to right, so these reads follow the order of the
        // writes.
        var clock = new ClockState(Double(reader), Double(reader), (long)reader.Long(), reader.Float(), reader.Float(), reader.Float());
        // NaN needs the finite test, since NaN < 0 is false. Zero passes: a run may start with its
        // clock stopped.
        if (!float.IsFinite(clock.TimeScale) || clock.TimeScale < 0f)
            throw new ReplayFileException($"is damaged: it starts at a time scale no clock runs at ({clock.TimeScale})");
        var remainder = Double(reader);
        var (first, second) = (reader.Long(), reader.Long());
        var random = ((uint)(first >> 32), (uint)first, (uint)(second >> 32), (uint)second);
        var (nextId, quality) = ((long)reader.Long(), reader.Int());
        // These are slices of the unpacked body, not copies, so they keep that whole array in
        // memory while the start lives.
        var recorded = reader.Bytes(reader.Int());
        var seen = reader.Bytes(reader.Int());
        var lists = new string[4][];
        for (var list = 0; list < lists.Length; list++)
        {
            lists[list] = new string[reader.ItemCount()];
            for (var i = 0; i < lists[list].Length; i++)
                lists[list][i] = reader.Text();
        }

        var (look, moveStick, lookStick) = (Pair(reader), Pair(reader), Pair(reader));
        var state = (PlayCarry.Flags)reader.Byte();
        // The cast from a byte accepts any number, so unknown bits are caught here, before ApplyTo
        // can hand them to the input.
        if ((state & ~PlayCarry.AllFlags) != 0)
            throw new ReplayFileException("is damaged: the input it starts on has flags no input has");
        var device = (InputDevice)reader.Byte();
        if (!Enum.IsDefined(device))
            throw new ReplayFileException("is damaged: it starts on an input device there is not");
        var padInUse = reader.Byte() switch
        {
            0 => null,
            1 => reader.Text(),
            _ => throw new ReplayFileException("is damaged: it neither names the pad it starts with nor says there is none"),
        };
        var play = new PlayCarry(lists[0], lists[1], lists[2], lists[3], look, moveStick, lookStick, state, device, padInUse);
        var game = new KeyValuePair<string, string>[reader.ItemCount()];
        for (var i = 0; i < game.Length; i++)
            game[i] = new(reader.Text(), reader.Text());
        return new ReplayStart(scene, clock, remainder, random, nextId, quality, recorded, seen, play, game);
    }

    private static void Record(ReplayBuffer bytes, ReadOnlySpan<byte> record)
    {
        bytes.Count((uint)record.Length);
        bytes.Bytes(record);
    }

    private static Vector2 Pair(ReplayReader reader) => new(reader.Float(), reader.Float());

    /// <summary>
    /// The exact bits are kept because StateCheck hashes the bits of the clock's time: a rounded
    /// value would count as drift.
    /// </summary>
    private static void Double(ReplayBuffer bytes, double value) => bytes.Long((ulong)BitConverter.DoubleToInt64Bits(value));

    private static double Double(ReplayReader reader) => BitConverter.Int64BitsToDouble((long)reader.Long());
}
