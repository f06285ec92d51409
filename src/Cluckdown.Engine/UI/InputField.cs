using Cluckdown.Engine.Input;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>
/// An editable line of text. A click gives it the keyboard; typed characters append, Backspace deletes the last one,
/// Enter or a click elsewhere ends editing. Each edit, like setting <see cref="Text"/> to a new value, fires the change handler.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;

    public event Action<string>? ValueChanged;

    /// <summary>Editing ended (Enter, a click elsewhere, or the field went away), with the final text.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
                return;
            _text = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Whether it has the keyboard; see <see cref="UISystem.FocusedField"/>.</summary>
    public bool IsFocused => Engine.UI.FocusedField == this;

    /// <summary>Text size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public Color TextColor { get; set; } = Color.White;

    public void SetTextWithoutNotify(string value) => _text = value ?? string.Empty;

    internal override void OnPointerClick() => Engine.UI.Focus(this);

    /// <summary>Applies this frame's typing, one change notification per character; true when Enter asks to end editing.</summary>
    internal bool ApplyTyping(InputState input)
    {
        if (!input.KeyboardCaptured)
        {
            var typed = input.Frame.Text;
            for (var i = 0; i < typed.Length; i++)
            {
                if (TextEditing.IsTypable(typed[i]))
                    Text = _text + typed[i];
            }
        }

        if (input.GetKeyDownOrRepeat(Key.Backspace))
            Text = TextEditing.RemoveLast(_text);
        return input.GetKeyDown(Key.Enter);
    }

    internal void RaiseEditingEnded() => EditingEnded?.Invoke(_text);
}
