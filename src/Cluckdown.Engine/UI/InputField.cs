namespace Cluckdown.Engine.UI;

/// <summary>An editable line of text. Setting <see cref="Text"/> fires the change handler only when it changes.</summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;

    public event Action<string>? ValueChanged;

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

    public void SetTextWithoutNotify(string value) => _text = value ?? string.Empty;
}
