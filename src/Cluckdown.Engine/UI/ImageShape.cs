namespace Cluckdown.Engine.UI;

/// <summary>The shape an <see cref="Image"/> is drawn as.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
}
