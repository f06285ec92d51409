using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.UI;

/// <summary>
/// The immediate-mode overlay: labels, text fields and buttons laid out top to bottom from the window's top-left corner
/// in window pixels (not scaled with the canvas), rebuilt on every pass. Components call it from their overlay step;
/// each pass records <see cref="Commands"/> for the painter. Pointer input comes from the engine's input during the pass.
/// The overlay sits above every canvas: a click on one of its controls does not reach a canvas beneath.
/// </summary>
public sealed class ImmediateGui
{
    public const float Padding = 10f;

    public const float LineHeight = 28f;

    /// <summary>Text size of every overlay control, in window pixels.</summary>
    public const float FontSize = 20f;

    /// <summary>Gap between neighbouring controls, across a row and between rows.</summary>
    public const float Spacing = 4f;

    /// <summary>Room between a button's or field's edge and its text.</summary>
    public const float TextInset = 8f;

    public const float MinimumFieldWidth = 160f;

    private readonly InputState _input;
    private readonly List<GuiCommand> _commands = [];
    private readonly HashSet<string> _pressQueue = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pressing = new(StringComparer.Ordinal);
    private float _x;
    private float _y;
    private bool _horizontal;
    private int _controlIndex;
    private int _activeIndex = -1;
    private int _focusedIndex = -1;
    private bool _focusSeen;
    private bool _pointerOn;
    private bool _pointerDown;
    private bool _pointerUp;
    private Vector2 _pointer;

    internal ImmediateGui(InputState input) => _input = input;

    /// <summary>What the last pass drew, in call order; the list is reused from pass to pass.</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>
    /// Width in window pixels of a text at a size; the painter installs its font's measure. Without one, layout
    /// assumes an average glyph of 0.55 of the size, which is close for a sans-serif font.
    /// </summary>
    public Func<string, float, float>? MeasureText { get; set; }

    /// <summary>Whether an overlay text field has the keyboard.</summary>
    public bool IsEditing => _focusedIndex >= 0;

    public void Label(string text) => _commands.Add(new GuiCommand(GuiCommandKind.Label, Place(Measure(text)), text, GuiControlState.Normal));

    /// <summary>Shows a button; true on the pass in which a pointer click on it ended, or after <see cref="QueuePress"/> with its label.</summary>
    public bool Button(string label)
    {
        var rect = Place(Measure(label) + 2f * TextInset);
        var index = _controlIndex++;
        var clicked = _pressing.Remove(label);
        var inside = _pointerOn && rect.Contains(_pointer);
        if (inside && _pointerDown)
            _activeIndex = index;
        if (inside && _pointerUp && _activeIndex == index)
            clicked = true;
        var state = !inside ? GuiControlState.Normal : _activeIndex == index ? GuiControlState.Pressed : GuiControlState.Highlighted;
        _commands.Add(new GuiCommand(GuiCommandKind.Button, rect, label, state));
        return clicked;
    }

    /// <summary>Shows an editable field; a press on it gives it the keyboard. Returns the text after this pass's typing.</summary>
    public string TextField(string text)
    {
        text ??= string.Empty;
        var index = _controlIndex++;
        var focused = _focusedIndex == index;
        var submitted = false;
        if (focused)
            text = ApplyTyping(text, out submitted);
        var rect = Place(MathF.Max(MinimumFieldWidth, Measure(text) + 2f * TextInset));
        var inside = _pointerOn && rect.Contains(_pointer);
        if (_pointerDown)
            focused = inside;
        if (submitted)
            focused = false;
        if (focused)
        {
            _focusedIndex = index;
            _focusSeen = true;
        }
        else if (_focusedIndex == index)
        {
            _focusedIndex = -1;
        }

        var state = focused ? GuiControlState.Focused : inside ? GuiControlState.Highlighted : GuiControlState.Normal;
        _commands.Add(new GuiCommand(GuiCommandKind.TextField, rect, text, state));
        return text;
    }

    /// <summary>Puts the controls up to <see cref="EndHorizontal"/> side by side on one row.</summary>
    public void BeginHorizontal()
    {
        if (_horizontal)
            throw new InvalidOperationException("The overlay's rows do not nest: end the row before starting another.");
        _horizontal = true;
        _x = Padding;
    }

    public void EndHorizontal()
    {
        if (!_horizontal)
            throw new InvalidOperationException("EndHorizontal without BeginHorizontal.");
        _horizontal = false;
        if (_x > Padding)
            _y += LineHeight + Spacing;
    }

    /// <summary>Presses the button with that label on the next pass, as a click would; the first such button of that pass takes it.</summary>
    public void QueuePress(string label) => _pressQueue.Add(label);

    /// <summary>The interactive control (button or text field) of the last pass under <paramref name="point"/>, if any.</summary>
    public GuiCommand? ControlAt(Vector2 point)
    {
        for (var i = _commands.Count - 1; i >= 0; i--)
        {
            var command = _commands[i];
            if (command.Kind != GuiCommandKind.Label && command.Rect.Contains(point))
                return command;
        }

        return null;
    }

    internal void BeginPass()
    {
        _commands.Clear();
        _pressing.Clear();
        _pressing.UnionWith(_pressQueue);
        _pressQueue.Clear();
        _x = Padding;
        _y = Padding;
        _horizontal = false;
        _controlIndex = 0;
        _focusSeen = false;
        _pointerOn = !_input.CursorLocked;
        _pointer = _input.MousePosition;
        _pointerDown = _pointerOn && _input.GetMouseButtonDown(MouseButton.Left);
        _pointerUp = _pointerOn && _input.GetMouseButtonUp(MouseButton.Left);
        if (_pointerDown)
            _activeIndex = -1;
    }

    internal void EndPass()
    {
        // A field that was not drawn this pass cannot keep the keyboard.
        if (!_focusSeen)
            _focusedIndex = -1;
        if (_pointerUp)
            _activeIndex = -1;
        _horizontal = false;
    }

    private Rect Place(float width)
    {
        if (_horizontal)
        {
            var inRow = new Rect(_x, _y, width, LineHeight);
            _x += width + Spacing;
            return inRow;
        }

        var rect = new Rect(Padding, _y, width, LineHeight);
        _y += LineHeight + Spacing;
        return rect;
    }

    private float Measure(string text) => MeasureText?.Invoke(text, FontSize) ?? text.Length * FontSize * 0.55f;

    private string ApplyTyping(string text, out bool submitted)
    {
        if (!_input.KeyboardCaptured)
        {
            var typed = _input.Frame.Text;
            for (var i = 0; i < typed.Length; i++)
            {
                if (TextEditing.IsTypable(typed[i]))
                    text += typed[i];
            }
        }

        if (_input.GetKeyDownOrRepeat(Key.Backspace))
            text = TextEditing.RemoveLast(text);
        submitted = _input.GetKeyDown(Key.Enter);
        return text;
    }
}
