namespace Cluckdown.Engine.UI;

/// <summary>
/// A measure without a font: every character is 0.55 of the size wide (close to an average sans-serif glyph), bold
/// ones 0.6. Deterministic, so headless runs and tests lay text out the same on every machine.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public const float Advance = 0.55f;

    public const float BoldAdvance = 0.6f;

    public static EstimatedTextMeasure Instance { get; } = new();

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count * fontSize * (bold ? BoldAdvance : Advance);
    }
}
