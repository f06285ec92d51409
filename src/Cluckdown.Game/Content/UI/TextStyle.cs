namespace Cluckdown.Game.Content.UI;

/// <summary>The theme's text sizes, largest first.</summary>
public enum TextStyle
{
    Title,
    Heading,
    Body,
    Small,
}
