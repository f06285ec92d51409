using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>
/// A list of options with one chosen. A click opens the list below it (above, when there is no room below);
/// clicking an option chooses it and closes the list, a click anywhere else only closes it.
/// Setting <see cref="Value"/> fires the change handler only when it changes.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int _value;

    public event Action<int>? ValueChanged;

    public List<string> Options { get; } = [];

    /// <summary>The chosen option's index, kept within the options.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == _value)
                return;
            _value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    public string? SelectedText => _value < Options.Count ? Options[_value] : null;

    /// <summary>Whether its option list is open.</summary>
    public bool IsExpanded => Engine.UI.OpenDropdown == this;

    /// <summary>Caption and option size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public Color TextColor { get; set; } = Color.White;

    public void SetValueWithoutNotify(int value) => _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    internal override void OnPointerClick()
    {
        if (IsExpanded)
            Engine.UI.CloseDropdown();
        else
            Engine.UI.Open(this);
    }
}
