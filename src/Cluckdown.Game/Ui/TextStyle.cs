namespace Cluckdown.Game.Ui;

/// <summary>The theme's text sizes, largest first.</summary>
public enum TextStyle
{
    Title,
    Heading,
    Body,
    Small,
}
