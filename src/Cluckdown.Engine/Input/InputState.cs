using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>The input snapshot of the running frame, taken once at the frame's start.</summary>
public sealed class InputState
{
    private readonly List<IInputSource> _sources = [];
    private bool _keyboardCaptured;

    internal InputState() => Actions = new ActionMap(this);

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

    public Vector2 MousePosition => Frame.MousePosition;

    public Vector2 MouseDelta => Frame.MouseDelta;

    public float Wheel => Frame.Wheel;

    public string TypedText => KeyboardCaptured ? string.Empty : Frame.Text.ToString();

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
    }
}
