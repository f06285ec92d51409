/*
 * Turns input frames into compact records by comparing each with the state kept from the last.
 * Write first has CollectChanges gather the key, action and button entries, updating the held
 * arrays as it goes, then sets a flag for every part that is needed, writes those parts in a fixed
 * order and remembers the new values. FrameDecoder mirrors this, so order and starting values must
 * agree on both sides. LastWritten and Whole run a frame through a fresh encoder, whose state
 * starts empty, to get a record that stands alone.
 */
using System.Numerics;
using System.Text;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// Writes each frame's input as what changed since the frame before: in play most frames are the flags and the look (or,
/// on a pad, the sticks), in a menu the flags alone. Keeps what it last wrote, so what the game does to the input frame between two frames
/// never enters the record.
/// </summary>
internal sealed class FrameEncoder
{
    /// <summary>
    /// One more than the highest key value, so any defined key can index the held arrays. The
    /// decoder sizes its own array and checks codes by the same number.
    /// </summary>
    internal static readonly int KeyCount = (int)Enum.GetValues<Key>().Max() + 1;

    private readonly Dictionary<InputAction, int> _actionIndex = [];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    /// <summary>
    /// Scratch for the keys held in the current frame, kept as a field so that no array is
    /// allocated per frame.
    /// </summary>
    private readonly bool[] _keysNow = new bool[KeyCount];
    private readonly bool[] _actionsHeld;
    private readonly bool[] _actionsNow;
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly bool[] _padHeld = new bool[PadFrame.ButtonCount];
    private readonly List<uint> _changes = [];
    /// <summary>
    /// How many entries of _keysHeld are true. SameKeys relies on the two agreeing, so they must be
    /// updated together.
    /// </summary>
    private int _keysHeldCount;
    private int _actionsHeldCount;
    private ReplayWindow _window;
    private string? _pad;
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private Vector2 _triggers;
    private Vector2 _pointer;
    /// <summary>
    /// The last frame time as raw bits, so that comparing is exact and does not follow float
    /// equality.
    /// </summary>
    private int _deltaBits;
    /// <summary>
    /// Makes the first record carry its frame time even when that is 0, whose bits equal the
    /// initial _deltaBits.
    /// </summary>
    private bool _first = true;

    public FrameEncoder(IReadOnlyList<InputAction> actions, ReplayWindow window)
    {
        // An action's number in the record is its place in this list, so the reader needs the same
        // actions in the same order.
        for (var i = 0; i < actions.Count; i++)
            _actionIndex[actions[i]] = i;
        _actionsHeld = new bool[actions.Count];
        _actionsNow = new bool[actions.Count];
        _window = window;
    }

    /// <summary>The window as the last record left it.</summary>
    public ReplayWindow LastWindow => _window;

    /// <summary>
    /// The check value is written whenever one is given; it is never compared with the last one.
    /// </summary>
    public void Write(ReplayBuffer bytes, float delta, ReplayWindow window, InputFrame frame, ulong? check)
    {
        // Comes before any byte is written, both because the Changes flag depends on its result
        // and because an unknown action throws here, leaving no half-written record in the buffer.
        CollectChanges(frame);
        var flags = FrameFlags.None;
        var deltaBits = BitConverter.SingleToInt32Bits(delta);
        if (_first || deltaBits != _deltaBits)
            flags |= FrameFlags.Delta;
        // Look, wheel and text belong to one frame and are tested against nothing, while the
        // pointer, sticks, triggers and window are tested against the last written values.
        if (!IsZero(frame.MouseDelta))
            flags |= FrameFlags.Look;
        if (!Same(frame.MousePosition, _pointer))
            flags |= FrameFlags.Pointer;
        if (BitConverter.SingleToInt32Bits(frame.Wheel) != 0)
            flags |= FrameFlags.Wheel;
        if (_changes.Count > 0)
            flags |= FrameFlags.Changes;
        if (frame.Text.Length > 0)
            flags |= FrameFlags.Text;
        var pad = frame.Pad;
        // Null stands for no pad, so one comparison catches a pad coming, going or giving way to
        // one with another name.
        var padName = pad.Connected ? pad.Name : null;
        var triggers = new Vector2(pad.LeftTrigger, pad.RightTrigger);
        var more = MoreFlags.None;
        if (window != _window)
            more |= MoreFlags.Window;
        if (padName != _pad)
            more |= MoreFlags.Pad;
        if (!Same(pad.LeftStick, _leftStick))
            more |= MoreFlags.LeftStick;
        if (!Same(pad.RightStick, _rightStick))
            more |= MoreFlags.RightStick;
        if (!Same(triggers, _triggers))
            more |= MoreFlags.Triggers;
        if (more != MoreFlags.None)
            flags |= FrameFlags.More;
        if (check is not null)
            flags |= FrameFlags.Check;

        // The flags go first because they tell the reader which parts follow. The order below must
        // stay that of FrameDecoder.Read.
        bytes.Byte((byte)flags);
        if ((flags & FrameFlags.Delta) != 0)
            bytes.Float(delta);
        if ((flags & FrameFlags.Look) != 0)
            Pair(bytes, frame.MouseDelta);
        if ((flags & FrameFlags.Pointer) != 0)
            Pair(bytes, frame.MousePosition);
        if ((flags & FrameFlags.Wheel) != 0)
            bytes.Float(frame.Wheel);
        if ((flags & FrameFlags.Changes) != 0)
        {
            bytes.Count((uint)_changes.Count);
            foreach (var change in _changes)
                bytes.Count(change);
        }

        if ((flags & FrameFlags.Text) != 0)
            WriteText(bytes, frame.Text);
        if ((flags & FrameFlags.More) != 0)
            WriteMore(bytes, more, window, pad, triggers);
        if (check is { } value)
            bytes.Long(value);

        // Saved only now, after all comparisons are done. The held arrays are not here because
        // CollectChanges has already updated them.
        _first = false;
        _deltaBits = deltaBits;
        _pointer = frame.MousePosition;
        _window = window;
        _pad = padName;
        (_leftStick, _rightStick, _triggers) = (pad.LeftStick, pad.RightStick, triggers);
    }

    private static void WriteMore(ReplayBuffer bytes, MoreFlags more, ReplayWindow window, PadFrame pad, Vector2 triggers)
    {
        bytes.Byte((byte)more);
        if ((more & MoreFlags.Window) != 0)
            window.Write(bytes);
        if ((more & MoreFlags.Pad) != 0)
        {
            bytes.Byte(pad.Connected ? (byte)1 : (byte)0);
            // Without a pad the name is written as zero bytes, so the count is still there for the
            // reader, which always expects one.
            var name = Encoding.UTF8.GetBytes(pad.Connected ? pad.Name : string.Empty);
            bytes.Count((uint)name.Length);
            bytes.Bytes(name);
        }

        if ((more & MoreFlags.LeftStick) != 0)
            Pair(bytes, pad.LeftStick);
        if ((more & MoreFlags.RightStick) != 0)
            Pair(bytes, pad.RightStick);
        if ((more & MoreFlags.Triggers) != 0)
            Pair(bytes, triggers);
    }

    /// <summary>
    /// The state the next frame's record is written against (what is held, the pointer, the pad, the frame time and the window), as one
    /// record of its own: a reader that reads it first can read on from the next frame as if it had read every frame before.
    /// </summary>
    public byte[] LastWritten(IReadOnlyList<InputAction> actions)
    {
        // Only lasting state is filled in. Look, wheel, text and key events stay as a new frame
        // has them, since they would not carry over to the next frame anyway.
        var held = new InputFrame { MousePosition = _pointer };
        for (var code = 0; code < _keysHeld.Length; code++)
        {
            if (_keysHeld[code])
                held.Held.Add((Key)code);
        }

        for (var index = 0; index < _actionsHeld.Length; index++)
        {
            if (_actionsHeld[index])
                held.ActionsHeld.Add(actions[index]);
        }

        _buttonsHeld.CopyTo(held.MouseHeld, 0);
        var pad = held.Pad;
        (pad.Connected, pad.Name) = (_pad is not null, _pad ?? string.Empty);
        // Buttons held here come out as PadDown, which the decoder also takes as presses, but only
        // for this record: its next Read clears the events.
        _padHeld.CopyTo(pad.Held, 0);
        (pad.LeftStick, pad.RightStick, pad.LeftTrigger, pad.RightTrigger) = (_leftStick, _rightStick, _triggers.X, _triggers.Y);
        return Whole(actions, held, BitConverter.Int32BitsToSingle(_deltaBits), _window);
    }

    /// <summary><paramref name="frame"/> as a record that needs no frame before it.</summary>
    public static byte[] Whole(IReadOnlyList<InputAction> actions, InputFrame frame, float delta, ReplayWindow window)
    {
        var bytes = new ReplayBuffer();
        // Measured against a new encoder with nothing held and a default window, everything that
        // differs from those is written out. A decoder must likewise start from nothing held for
        // the record to give the whole state.
        new FrameEncoder(actions, default).Write(bytes, delta, window, frame, check: null);
        return bytes.ToArray();
    }

    /// <summary>
    /// Fills _changes with this frame's entries and brings the held arrays up to date. Down and up
    /// entries come from comparing held states, while presses, releases and repeats are copied as
    /// they are, so a key tapped within one frame leaves its events without any down or up.
    /// </summary>
    private void CollectChanges(InputFrame frame)
    {
        _changes.Clear();
        // Most frames hold what the frame before held: a look at what is held tells, without going through every key.
        if (!SameKeys(frame.Held))
        {
            Array.Clear(_keysNow);
            foreach (var key in frame.Held)
                _keysNow[(int)key] = true;
            Held(_keysHeld, _keysNow, FrameChange.KeyDown, FrameChange.KeyUp);
            _keysHeldCount = frame.Held.Count;
        }

        Events(frame.Pressed, FrameChange.KeyPressed);
        Events(frame.Released, FrameChange.KeyReleased);
        Events(frame.Repeated, FrameChange.KeyRepeated);

        if (!SameActions(frame.ActionsHeld))
        {
            Array.Clear(_actionsNow);
            foreach (var action in frame.ActionsHeld)
                _actionsNow[IndexOf(action)] = true;
            Held(_actionsHeld, _actionsNow, FrameChange.ActionDown, FrameChange.ActionUp);
            _actionsHeldCount = frame.ActionsHeld.Count;
        }

        Events(frame.ActionsPressed, FrameChange.ActionPressed);
        Events(frame.ActionsReleased, FrameChange.ActionReleased);

        Held(_buttonsHeld, frame.MouseHeld, FrameChange.ButtonDown, FrameChange.ButtonUp);
        for (var button = 0; button < 3; button++)
        {
            if (frame.MousePressed[button])
                Add(button, FrameChange.ButtonPressed);
            if (frame.MouseReleased[button])
                Add(button, FrameChange.ButtonReleased);
        }

        // A changed button needs one entry, as the decoder takes a down for a press and an up for
        // a release. With the held state unchanged, only a press and release together are
        // recorded: a tap, or a held button let go and pressed again within the frame.
        var pad = frame.Pad;
        for (var button = 0; button < _padHeld.Length; button++)
        {
            if (pad.Held[button] != _padHeld[button])
            {
                _padHeld[button] = pad.Held[button];
                Add(button, pad.Held[button] ? FrameChange.PadDown : FrameChange.PadUp);
            }
            else if (pad.Pressed[button] && pad.Released[button])
            {
                Add(button, FrameChange.PadTapped);
            }
        }
    }

    /// <summary>
    /// Equal counts plus every key found among those held before means the two sets are equal, so
    /// no second pass for released keys is needed.
    /// </summary>
    private bool SameKeys(HashSet<Key> held)
    {
        if (held.Count != _keysHeldCount)
            return false;
        foreach (var key in held)
        {
            if (!_keysHeld[(int)key])
                return false;
        }

        return true;
    }

    private bool SameActions(HashSet<InputAction> held)
    {
        if (held.Count != _actionsHeldCount)
            return false;
        foreach (var action in held)
        {
            if (!_actionsHeld[IndexOf(action)])
                return false;
        }

        return true;
    }

    /// <summary>
    /// Adds an entry for each code that differs and copies the new state into before. With before
    /// true, false and now false, true it adds an up for code 0 and a down for code 1.
    /// </summary>
    private void Held(bool[] before, bool[] now, FrameChange down, FrameChange up)
    {
        for (var code = 0; code < before.Length; code++)
        {
            if (now[code] == before[code])
                continue;
            Add(code, now[code] ? down : up);
            before[code] = now[code];
        }
    }

    private void Events(HashSet<Key> keys, FrameChange kind)
    {
        foreach (var key in keys)
            Add((int)key, kind);
    }

    private void Events(HashSet<InputAction> actions, FrameChange kind)
    {
        foreach (var action in actions)
            Add(IndexOf(action), kind);
    }

    /// <summary>
    /// The kind has 16 values and fits the low four bits. Codes up to 7 give at most 7 * 16 + 15 =
    /// 127, which ReplayBuffer.Count stores in one byte; from code 8 on an entry takes two or more.
    /// </summary>
    private void Add(int code, FrameChange kind) => _changes.Add(((uint)code << 4) | (uint)kind);

    /// <summary>
    /// Throws for an action outside the list, since it has no number a reader could turn back into
    /// an action.
    /// </summary>
    private int IndexOf(InputAction action) =>
        _actionIndex.TryGetValue(action, out var index)
            ? index
            : throw new InvalidOperationException($"The action '{action.Name}' was not defined when the recording began.");

    private static void Pair(ReplayBuffer bytes, Vector2 value)
    {
        bytes.Float(value.X);
        bytes.Float(value.Y);
    }

    private static void WriteText(ReplayBuffer bytes, StringBuilder text)
    {
        // Encoded before counting, because the count must be in bytes: one accented letter can
        // take two.
        var encoded = Encoding.UTF8.GetBytes(text.ToString());
        bytes.Count((uint)encoded.Length);
        bytes.Bytes(encoded);
    }

    // Bit for bit: a motion of -0 is still written, so the game reads back exactly what it read.
    private static bool IsZero(Vector2 value) => BitConverter.SingleToInt32Bits(value.X) == 0 && BitConverter.SingleToInt32Bits(value.Y) == 0;

    /// <summary>
    /// Compares bits, so 0 and -0 count as different and a NaN equals itself when its bits match;
    /// with == a NaN stick would be written again every frame.
    /// </summary>
    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
