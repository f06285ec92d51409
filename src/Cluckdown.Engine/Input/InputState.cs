using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>The input snapshot of the running frame, taken once at the frame's start.</summary>
public sealed class InputState
{
    private readonly List<IInputSource> _sources = [];
    private bool _keyboardCaptured;
    private bool _playHeldBack;

    internal InputState() => Actions = new ActionMap();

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
        Tap?.Taken(Frame);
        // After the sources: the console opens and closes as it reads the frame. A replay of the frame comes through here
        // the same way, and so is gated the same way.
        Actions.Resolve(Frame, playHasInput: !_playHeldBack && !KeyboardCaptured, keys: !KeyboardCaptured);
        _playHeldBack = false;
    }
}
