using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>One active object of a canvas as laid out for this frame; <see cref="Rect"/> is in window pixels.</summary>
public readonly record struct UIElement(GameObject GameObject, Canvas Canvas, Rect Rect);
