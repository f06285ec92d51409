namespace Cluckdown.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, dragged along its rectangle from left (minimum) to right (maximum).
/// Setting <see cref="Value"/> fires the change handler only when it changes.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>When set, the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var next = Constrain(value);
            if (next == _value)
                return;
            _value = next;
            ValueChanged?.Invoke(next);
        }
    }

    /// <summary>The value's place between minimum and maximum, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => _value = Constrain(value);

    internal override void OnPointerDrag(Rect rect, float x) =>
        NormalizedValue = rect.Width > 0f ? (x - rect.X) / rect.Width : 0f;

    private float Constrain(float value)
    {
        if (!float.IsFinite(value))
            return _value;
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        var clamped = Math.Clamp(value, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
