using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>A text shown on a canvas.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in reference pixels (1280x720 canvas units).</summary>
    public float FontSize { get; set; } = 28f;
}
