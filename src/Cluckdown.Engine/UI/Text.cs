namespace Cluckdown.Engine.UI;

/// <summary>A text shown on a canvas. Unlike an image it lets the pointer through unless made a raycast target.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;

    /// <summary>Height of a line in reference pixels (1280x720 canvas units).</summary>
    public float FontSize { get; set; } = 28f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }
}
