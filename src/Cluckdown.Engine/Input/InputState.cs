using System.Numerics;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Input;

/// <summary>The input snapshot of the running frame, taken once at the frame's start.</summary>
public sealed class InputState
{
    // Pointer travel under this many pixels in a frame is a hand resting on the mouse, not a switch from the pad.
    private const float MouseTravelThatCounts = 2f;

    private readonly List<IInputSource> _sources = [];
    private readonly Log _log;
    private bool _keyboardCaptured;
    private bool _playHeldBack;
    private string? _padInUse;

    internal InputState(Log log)
    {
        _log = log;
        Actions = new ActionMap();
    }

    /// <summary>The raw frame; scripts and tests write into it through <see cref="IInputSource"/>.</summary>
    public InputFrame Frame { get; } = new();

    /// <summary>The game's actions and what they are bound to; the game reads actions, never raw keys.</summary>
    public ActionMap Actions { get; }

    /// <summary>When set, the window hides the pointer and reports only its motion (first-person look).</summary>
    public bool CursorLocked { get; set; }

    /// <summary>While set (the console is open), the game sees no keys and no text. Reads true while <see cref="KeyboardHeld"/> too.</summary>
    public bool KeyboardCaptured
    {
        get => _keyboardCaptured || KeyboardHeld;
        set => _keyboardCaptured = value;
    }

    /// <summary>Whether <see cref="KeyboardCaptured"/> was set (by the console), leaving aside what the game holds itself.</summary>
    internal bool KeyboardCaptureSet => _keyboardCaptured;

    /// <summary>
    /// Set by a layer of the game that holds the whole screen (an ad card): keys and text stop reaching the game and its
    /// fields, as while the console is open. The holder reads its own keys with <see cref="GetKeyDownForHolder"/>.
    /// </summary>
    public bool KeyboardHeld { get; set; }

    /// <summary>
    /// Whether play (the player, the weapons) has the input this frame: nothing held it back (<see cref="HoldPlayBack"/>),
    /// and neither the console nor a layer holding the keyboard is up. Decided at the frame's input snapshot.
    /// </summary>
    public bool PlayHasInput => Actions.Frame.PlayHasInput;

    /// <summary>The frame's input as play sees it: the actions and the look, through the gate.</summary>
    public ActionFrame Play => Actions.Frame;

    public Vector2 MousePosition => Frame.MousePosition;

    /// <summary>The pointer's raw motion this frame, whoever has the input; the look reads <see cref="LookDelta"/>.</summary>
    public Vector2 MouseDelta => Frame.MouseDelta;

    /// <summary>The look's motion this frame, in mouse pixels: the pointer's and the scripts' and bots', while play has the input; else zero.</summary>
    public Vector2 LookDelta => Actions.Frame.Look;

    public float Wheel => Frame.Wheel;

    public string TypedText => KeyboardCaptured ? string.Empty : Frame.Text.ToString();

    /// <summary>
    /// Keeps the next frame's actions of play and its look from play: a menu or panel in front of play calls it in every
    /// frame it is up, so nothing is left holding play back once it is gone.
    /// </summary>
    public void HoldPlayBack() => _playHeldBack = true;

    /// <summary>Whether a menu held play back in the frame just gone, for the next snapshot; a replay that starts between the two carries it over.</summary>
    internal bool PlayHeldBack
    {
        get => _playHeldBack;
        set => _playHeldBack = value;
    }

    /// <summary>Told each frame's input as the game will read it, whatever the sources were; one at a time.</summary>
    public IInputTap? Tap { get; set; }

    /// <summary>
    /// What the player last pressed or moved: the menus show their focus and the HUD its button hints for it. A pad that
    /// goes away hands it back to the keyboard and mouse.
    /// </summary>
    public InputDevice LastDevice { get; internal set; }

    /// <summary>The gamepad the frame just gone had, by name, or null: one of another name in the next frame is another pad.</summary>
    internal string? PadInUse
    {
        get => _padInUse;
        set => _padInUse = value;
    }

    /// <summary>Whether a gamepad is there this frame.</summary>
    public bool PadConnected => Frame.Pad.Connected;

    /// <summary>True in the frame a gamepad went away (or was swapped for another), whether or not it was being played with.</summary>
    public bool PadLost { get; private set; }

    /// <summary>True in the frame the pad being played with went away: it was the last device used.</summary>
    public bool PadInUseLost { get; private set; }

    /// <summary>The left stick past its dead zone, for moving: X to the right, Y forward, length at most 1; through the gate, as play sees it.</summary>
    public Vector2 MoveStick => Actions.Frame.MoveStick;

    /// <summary>The right stick past its dead zone and along the look's curve: X to the right, Y up, length at most 1; through the gate.</summary>
    public Vector2 LookStick => Actions.Frame.LookStick;

    public void AddSource(IInputSource source) => _sources.Add(source);

    public void RemoveSource(IInputSource source) => _sources.Remove(source);

    public bool GetKey(Key key) => !KeyboardCaptured && Frame.Held.Contains(key);

    public bool GetKeyDown(Key key) => !KeyboardCaptured && Frame.Pressed.Contains(key);

    public bool GetKeyUp(Key key) => !KeyboardCaptured && Frame.Released.Contains(key);

    /// <summary>A key pressed this frame as the holder of <see cref="KeyboardHeld"/> sees it: hidden only while the console has the keys.</summary>
    public bool GetKeyDownForHolder(Key key) => !_keyboardCaptured && Frame.Pressed.Contains(key);

    /// <summary>A press or the system's repeat of a held key: for text editing only (Backspace through a word).</summary>
    public bool GetKeyDownOrRepeat(Key key) => !KeyboardCaptured && (Frame.Pressed.Contains(key) || Frame.Repeated.Contains(key));

    /// <inheritdoc cref="ActionMap.IsHeld"/>
    public bool GetAction(InputAction action) => Actions.IsHeld(action);

    /// <inheritdoc cref="ActionMap.WasPressed"/>
    public bool GetActionDown(InputAction action) => Actions.WasPressed(action);

    /// <inheritdoc cref="ActionMap.WasReleased"/>
    public bool GetActionUp(InputAction action) => Actions.WasReleased(action);

    /// <summary>A pad button held; hidden while the keyboard is, since the pad's buttons do in the menus what keys do.</summary>
    public bool GetPadButton(PadButton button) => !KeyboardCaptured && Frame.Pad.IsHeld(button);

    public bool GetPadButtonDown(PadButton button) => !KeyboardCaptured && Frame.Pad.WasPressed(button);

    /// <summary>A pad button pressed this frame as the holder of <see cref="KeyboardHeld"/> sees it; see <see cref="GetKeyDownForHolder"/>.</summary>
    public bool GetPadButtonDownForHolder(PadButton button) => !_keyboardCaptured && Frame.Pad.WasPressed(button);

    public bool GetMouseButton(MouseButton button) => Frame.MouseHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => Frame.MousePressed[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => Frame.MouseReleased[(int)button];

    internal void Snapshot()
    {
        Frame.BeginFrame();
        // By index: a source may add another while it reports (the console running a line that plays an action),
        // and the new one reports in this same frame.
        for (var i = 0; i < _sources.Count; i++)
            _sources[i].Fill(Frame);
        Frame.Pad.Settle();
        Tap?.Taken(Frame);
        // After the sources: the console opens and closes as it reads the frame. A replay of the frame comes through here
        // the same way, and so is gated the same way.
        Actions.Resolve(Frame, playHasInput: !_playHeldBack && !KeyboardCaptured, keys: !KeyboardCaptured);
        _playHeldBack = false;
        NotePad();
        NoteDevice();
    }

    private void NotePad()
    {
        var pad = Frame.Pad;
        var now = pad.Connected ? pad.Name : null;
        PadLost = _padInUse is not null && now != _padInUse;
        PadInUseLost = PadLost && LastDevice == InputDevice.Gamepad;
        if (PadLost)
        {
            _log.Info($"Gamepad disconnected: {_padInUse}.");
            LastDevice = InputDevice.KeyboardAndMouse;
        }

        if (now is not null && now != _padInUse)
            _log.Info($"Gamepad connected: {now}.");
        _padInUse = now;
    }

    private void NoteDevice()
    {
        var frame = Frame;
        var pad = frame.Pad;
        // The sticks as the pad has them, whoever has the input: a stick walking a menu's focus is the pad in use too.
        if (pad.AnyPressed || StickResponse.Move.Shape(pad.LeftStick) != Vector2.Zero || StickResponse.Look.Shape(pad.RightStick) != Vector2.Zero)
            LastDevice = InputDevice.Gamepad;
        else if (frame.Pressed.Count > 0 || Array.IndexOf(frame.MousePressed, true) >= 0 || frame.Wheel != 0f
            || frame.MouseDelta.LengthSquared() >= MouseTravelThatCounts * MouseTravelThatCounts)
            LastDevice = InputDevice.KeyboardAndMouse;
    }
}
