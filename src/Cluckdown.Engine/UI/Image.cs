namespace Cluckdown.Engine.UI;

/// <summary>
/// A filled shape covering its rectangle, or a <see cref="Texture"/> drawn in it; a raycast target unless told otherwise.
/// A texture is drawn times the image's colours, so a white icon takes any tint.
/// </summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in reference pixels.</summary>
    public float CornerRadius { get; set; } = 8f;

    /// <summary>A picture to draw instead of the shape.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Draws the texture as large as fits without stretching it, centred, instead of filling the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the texture goes inside <paramref name="rect"/>: all of it, or its centred part of the texture's shape.</summary>
    public Rect TextureRect(Rect rect)
    {
        if (!PreserveAspect || Texture is not { } texture || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var scale = MathF.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        var width = texture.Width * scale;
        var height = texture.Height * scale;
        return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }
}
