namespace Cluckdown.Engine.UI;

/// <summary>A filled shape covering its rectangle; a raycast target unless told otherwise.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in reference pixels.</summary>
    public float CornerRadius { get; set; } = 8f;
}
