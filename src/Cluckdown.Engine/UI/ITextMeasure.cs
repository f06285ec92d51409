namespace Cluckdown.Engine.UI;

/// <summary>
/// Widths of text as the painter's font draws it, so that wrapping and layout agree with what reaches the screen.
/// The desktop painter installs one for its font (see <see cref="UISystem.TextMeasure"/>); headless runs keep
/// <see cref="EstimatedTextMeasure"/>. A width must grow in proportion to the size.
/// </summary>
public interface ITextMeasure
{
    /// <summary>Width of <paramref name="text"/> drawn on one line <paramref name="fontSize"/> high, in the size's units.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);
}
