namespace Cluckdown.Engine.UI;

public sealed partial class Text
{
    /// <summary>Everything a layout of the text depends on; an unchanged key means the lines can be kept.</summary>
    private readonly record struct ArrangeKey(
        string Value, float FontSize, bool Bold, bool WordWrap, TextOverflow Overflow, float LineSpacing, float Width, float Height, ITextMeasure? Measure);
}
