using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>
/// A control's tint in each <see cref="SelectionState"/>. The tint multiplies the control's own image (or the
/// painter's plain panel when it has none), so the defaults keep headroom above Normal for a brighter hover.
/// </summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ColorBlock Default { get; } = new(
        new Color(0.85f, 0.85f, 0.85f),
        Color.White,
        new Color(0.65f, 0.65f, 0.65f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
