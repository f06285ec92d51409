/*
 * Rebuilds recorded input from records that mostly hold differences. Read takes one record and
 * updates two sorts of state: what lasts until a later record changes it (held keys, actions and
 * buttons, pointer, pad, sticks, frame time, window) and what belongs to that frame alone (look,
 * wheel, events, text, check value). Fill then copies both into an input frame and leaves the
 * decoder as it was. Records must be read in the order they were written, none skipped, because
 * each builds on the state left by the one before.
 */
using System.Numerics;
using System.Text;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// Reads back what <see cref="FrameEncoder"/> wrote, one frame at a time: first the parts the host needs before the frame
/// (its real time, the window), then, when the input is taken, the whole input frame as the recorded game read it.
/// </summary>
internal sealed class FrameDecoder
{
    /// <summary>
    /// Recorded changes name an action by its place in this list, so it must have the order the
    /// encoder was given.
    /// </summary>
    private readonly IReadOnlyList<InputAction> _actions;
    private readonly bool[] _keysHeld = new bool[FrameEncoder.KeyCount];
    private readonly bool[] _actionsHeld;
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly bool[] _padHeld = new bool[PadFrame.ButtonCount];
    /// <summary>
    /// Entries of the current frame that Fill replays, still packed as read. Plain downs and ups
    /// are not kept here, only applied to the held arrays; pad downs and ups are both.
    /// </summary>
    private readonly List<uint> _events = [];
    private readonly StringBuilder _text = new();
    private Vector2 _look;
    private Vector2 _pointer;
    private float _wheel;
    private string? _pad;
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private Vector2 _triggers;

    /// <summary>
    /// The window given here stands until a record carries another, so it must be the one the
    /// encoder started from.
    /// </summary>
    public FrameDecoder(IReadOnlyList<InputAction> actions, ReplayWindow window)
    {
        _actions = actions;
        _actionsHeld = new bool[actions.Count];
        Window = window;
    }

    /// <summary>
    /// Keeps its value through records without the Delta flag, which means the same frame time as
    /// before.
    /// </summary>
    public float Delta { get; private set; }

    public ReplayWindow Window { get; private set; }

    /// <summary>The check value recorded with the frame just read, if it has one.</summary>
    public ulong? Check { get; private set; }

    /// <exception cref="ReplayFileException">The record does not make sense.</exception>
    public void Read(ReplayReader reader)
    {
        // The parts carry no tags of their own, so they must be read in exactly the order the
        // encoder writes them; one part read out of turn would shift all that follow.
        var flags = (FrameFlags)reader.Byte();
        if ((flags & FrameFlags.Delta) != 0)
            Delta = reader.Float();
        // Motion is not a lasting state: a record without it means zero, whereas a missing pointer
        // below means the last position still holds.
        _look = (flags & FrameFlags.Look) != 0 ? new Vector2(reader.Float(), reader.Float()) : Vector2.Zero;
        if ((flags & FrameFlags.Pointer) != 0)
            _pointer = new Vector2(reader.Float(), reader.Float());
        _wheel = (flags & FrameFlags.Wheel) != 0 ? reader.Float() : 0f;
        // Cleared even when the record has no changes, or the presses of the last frame would be
        // replayed in this one.
        _events.Clear();
        if ((flags & FrameFlags.Changes) != 0)
        {
            var count = reader.ItemCount();
            for (var i = 0; i < count; i++)
                Change(reader.Count());
        }

        _text.Clear();
        // The count is of UTF-8 bytes, not characters.
        if ((flags & FrameFlags.Text) != 0)
            _text.Append(Encoding.UTF8.GetString(reader.Bytes(reader.Int()).Span));
        if ((flags & FrameFlags.More) != 0)
            ReadMore(reader);
        Check = (flags & FrameFlags.Check) != 0 ? reader.Long() : null;
    }

    /// <summary>Makes <paramref name="frame"/> the frame just read, whatever it held before.</summary>
    public void Fill(InputFrame frame)
    {
        // Needed because what follows only adds to the sets and sets array entries to true; it
        // never takes anything out.
        frame.Clear();
        for (var code = 0; code < _keysHeld.Length; code++)
        {
            if (_keysHeld[code])
                frame.Held.Add((Key)code);
        }

        for (var index = 0; index < _actionsHeld.Length; index++)
        {
            if (_actionsHeld[index])
                frame.ActionsHeld.Add(_actions[index]);
        }

        // Three entries from index 0, so MouseHeld must have room for at least three.
        _buttonsHeld.CopyTo(frame.MouseHeld, 0);
        foreach (var entry in _events)
        {
            // Codes were checked against the held arrays in Change, so they can index the action
            // list and button arrays here. Pad kinds fall through this switch and are picked up in
            // FillPad.
            var code = (int)(entry >> 4);
            switch ((FrameChange)(entry & 15))
            {
                case FrameChange.KeyPressed:
                    frame.Pressed.Add((Key)code);
                    break;
                case FrameChange.KeyReleased:
                    frame.Released.Add((Key)code);
                    break;
                case FrameChange.KeyRepeated:
                    frame.Repeated.Add((Key)code);
                    break;
                case FrameChange.ActionPressed:
                    frame.ActionsPressed.Add(_actions[code]);
                    break;
                case FrameChange.ActionReleased:
                    frame.ActionsReleased.Add(_actions[code]);
                    break;
                case FrameChange.ButtonPressed:
                    frame.MousePressed[code] = true;
                    break;
                case FrameChange.ButtonReleased:
                    frame.MouseReleased[code] = true;
                    break;
            }
        }

        FillPad(frame.Pad);
        frame.MouseDelta = _look;
        frame.MousePosition = _pointer;
        frame.Wheel = _wheel;
        frame.Text.Append(_text);
    }

    private void ReadMore(ReplayReader reader)
    {
        var more = (MoreFlags)reader.Byte();
        if ((more & MoreFlags.Window) != 0)
            Window = ReplayWindow.Read(reader);
        if ((more & MoreFlags.Pad) != 0)
        {
            // The name is read whether or not the pad is there, since the encoder writes its count
            // (0 without a pad) either way and the reader must move past it.
            var there = reader.Byte() == 1;
            var name = reader.Text();
            _pad = there ? name : null;
        }

        if ((more & MoreFlags.LeftStick) != 0)
            _leftStick = new Vector2(reader.Float(), reader.Float());
        if ((more & MoreFlags.RightStick) != 0)
            _rightStick = new Vector2(reader.Float(), reader.Float());
        if ((more & MoreFlags.Triggers) != 0)
            _triggers = new Vector2(reader.Float(), reader.Float());
    }

    /// <summary>
    /// Held buttons come from the lasting state, presses and releases from this frame's events. A
    /// button held over several frames is therefore pressed only in the frame whose record has its
    /// PadDown.
    /// </summary>
    private void FillPad(PadFrame pad)
    {
        pad.Connected = _pad is not null;
        pad.Name = _pad ?? string.Empty;
        pad.LeftStick = _leftStick;
        pad.RightStick = _rightStick;
        (pad.LeftTrigger, pad.RightTrigger) = (_triggers.X, _triggers.Y);
        for (var button = 0; button < _padHeld.Length; button++)
            pad.Held[button] = _padHeld[button];
        foreach (var entry in _events)
        {
            var code = (int)(entry >> 4);
            switch ((FrameChange)(entry & 15))
            {
                case FrameChange.PadDown:
                    pad.Pressed[code] = true;
                    break;
                case FrameChange.PadUp:
                    pad.Released[code] = true;
                    break;
                case FrameChange.PadTapped:
                    pad.Pressed[code] = pad.Released[code] = true;
                    break;
            }
        }
    }

    /// <summary>
    /// Splits an entry into its kind, the low four bits, and its code, the rest: 1042 is 65 * 16 +
    /// 2, so KeyPressed for key 65. The kind picks the held array, which also serves as the range
    /// for the code, even for events that leave the array alone.
    /// </summary>
    private void Change(uint entry)
    {
        var code = entry >> 4;
        var kind = (FrameChange)(entry & 15);
        var held = kind switch
        {
            FrameChange.KeyDown or FrameChange.KeyUp or FrameChange.KeyPressed or FrameChange.KeyReleased or FrameChange.KeyRepeated => _keysHeld,
            FrameChange.ActionDown or FrameChange.ActionUp or FrameChange.ActionPressed or FrameChange.ActionReleased => _actionsHeld,
            FrameChange.ButtonDown or FrameChange.ButtonUp or FrameChange.ButtonPressed or FrameChange.ButtonReleased => _buttonsHeld,
            FrameChange.PadDown or FrameChange.PadUp or FrameChange.PadTapped => _padHeld,
            _ => throw new ReplayFileException($"is damaged: a frame in it holds a change of no kind there is ({(int)kind})"),
        };
        // Checked before anything is stored, so a bad code ends in a ReplayFileException here and
        // not in an index error later in Fill.
        if (code >= held.Length)
            throw new ReplayFileException($"is damaged: a frame in it names key, action or button {code}, which there is not");
        switch (kind)
        {
            case FrameChange.KeyDown or FrameChange.ActionDown or FrameChange.ButtonDown:
                held[code] = true;
                break;
            case FrameChange.KeyUp or FrameChange.ActionUp or FrameChange.ButtonUp:
                held[code] = false;
                break;
            case FrameChange.PadDown or FrameChange.PadUp:
                // A pad button's down is also its press, its up its release.
                held[code] = kind == FrameChange.PadDown;
                _events.Add(entry);
                break;
            default:
                _events.Add(entry);
                break;
        }
    }
}
