namespace Cluckdown.Engine.UI;

/// <summary>An on/off switch; a click flips it. Setting <see cref="IsOn"/> from code fires the change handler only when the value changes.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without running the change handlers (for building a screen).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void OnPointerClick() => IsOn = !IsOn;
}
