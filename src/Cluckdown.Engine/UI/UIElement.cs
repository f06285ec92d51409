using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// One active object of a canvas as laid out for this frame; <see cref="Rect"/> is in window pixels, and
/// <see cref="Clip"/> is the part of the window its scroll views let it show in and take the pointer in.
/// </summary>
public readonly record struct UIElement(GameObject GameObject, Canvas Canvas, Rect Rect, Rect Clip)
{
    /// <summary>Whether the pointer at <paramref name="point"/> is on the visible part of this element.</summary>
    public bool Shows(System.Numerics.Vector2 point) => Rect.Contains(point) && Clip.Contains(point);
}
