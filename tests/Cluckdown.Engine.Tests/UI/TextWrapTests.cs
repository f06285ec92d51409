/*
 * Checks how Text splits a string into lines, what it keeps when the rectangle is too small, and
 * what size it asks for. Each test gets its control from Arranged, which fixes the font size and
 * line spacing, lets the test adjust the settings and then lays the text out directly, without
 * stepping a frame. The estimated measure makes widths a plain multiple of the character count, so
 * expected lines can be worked out by counting.
 */
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>Wrapping with the estimated measure: at 20 px a character is 11 px wide, so 110 px hold ten.</summary>
public class TextWrapTests
{
    /// <summary>
    /// A line may fill the width exactly: "exactly ten" has 11 characters and fits 121 px. Blanks
    /// at a wrap are dropped, a final line break leaves an empty last line, and an empty text still
    /// has one line. A 26-letter word is cut into 10, 10 and 6.
    /// </summary>
    public static TheoryData<string, float, string[]> WrapCases => new()
    {
        { "short", 110f, ["short"] },
        { "the quick brown fox", 110f, ["the quick", "brown fox"] },
        { "exactly ten", 121f, ["exactly ten"] },
        { "blanks   between  words", 110f, ["blanks", "between", "words"] },
        { "first\nsecond line here", 110f, ["first", "second", "line here"] },
        { "ends with a break\n", 1000f, ["ends with a break", ""] },
        { "abcdefghijklmnopqrstuvwxyz", 110f, ["abcdefghij", "klmnopqrst", "uvwxyz"] },
        { "a line that never wraps", float.PositiveInfinity, ["a line that never wraps"] },
        { "", 110f, [""] },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WordWrap_BreaksBetweenWordsAndInsideWordsTooLongForALine(string value, float width, string[] expected)
    {
        var text = Arranged(value, width, 1000f, t => t.WordWrap = true);

        Assert.Equal(expected, text.Lines.Select(l => l.Value));
        // The width reported for a line must cover just the characters kept, without the blanks
        // dropped at the wrap.
        Assert.All(text.Lines, l => Assert.Equal(l.Value.Length * 11f, l.Width, 3));
    }

    /// <summary>
    /// Two lines need 20 + 24 = 44 px, so a height of 50 keeps two of three. The first line stays
    /// even when 5 px cannot hold it. The ellipsis takes a character's place: "three four" already
    /// fills 110 px, so it becomes "three fou…", again ten characters.
    /// </summary>
    public static TheoryData<TextOverflow, bool, float, float, string[], bool> OverflowCases => new()
    {
        // Three lines of 20 px, 24 px apart, need 68 px.
        { TextOverflow.Overflow, true, 110f, 30f, ["one two", "three four", "five six"], false },
        { TextOverflow.Truncate, true, 110f, 68f, ["one two", "three four", "five six"], false },
        { TextOverflow.Truncate, true, 110f, 50f, ["one two", "three four"], true },
        { TextOverflow.Ellipsis, true, 110f, 50f, ["one two", "three fou…"], true },
        { TextOverflow.Truncate, true, 110f, 5f, ["one two"], true },
        { TextOverflow.Truncate, false, 110f, 100f, ["one two th"], true },
        { TextOverflow.Ellipsis, false, 110f, 100f, ["one two t…"], true },
        { TextOverflow.Ellipsis, false, 1000f, 100f, ["one two three four five six"], false },
    };

    [Theory]
    [MemberData(nameof(OverflowCases))]
    public void Overflow_DecidesWhatOfATooLargeTextIsShown(TextOverflow overflow, bool wrap, float width, float height, string[] expected, bool truncated)
    {
        var text = Arranged("one two three four five six", width, height, t =>
        {
            t.WordWrap = wrap;
            t.Overflow = overflow;
        });

        Assert.Equal(expected, text.Lines.Select(l => l.Value));
        Assert.Equal(truncated, text.IsTruncated);
    }

    /// <summary>
    /// At 60 px a line holds five characters, so each of the six words gets its own line: 20 + 5 *
    /// 24 = 140.
    /// </summary>
    [Theory]
    [InlineData(1000f, 20f)]
    [InlineData(110f, 68f)]
    [InlineData(60f, 140f)]
    public void PreferredHeight_GrowsByALineForEachWrap(float width, float expected)
    {
        var text = Arranged("one two three four five six", width, 0f, t => t.WordWrap = true);

        Assert.Equal(expected, text.PreferredHeight(width, EstimatedTextMeasure.Instance), 3);
        // The preferred width is that of the unwrapped text, 27 characters or 297 px, whatever
        // width it was arranged in.
        Assert.Equal(27 * 11f, text.PreferredWidth(EstimatedTextMeasure.Instance), 3);
    }

    private static Text Arranged(string value, float width, float height, Action<Text> setUp)
    {
        var scene = new UiScene();
        var text = scene.Add<Text>(scene.AddCanvas(), 0f, 0f, width, height);
        text.Value = value;
        text.FontSize = 20f;
        text.LineSpacing = 1.2f;
        setUp(text);
        text.Arrange(width, height, EstimatedTextMeasure.Instance);
        return text;
    }
}
