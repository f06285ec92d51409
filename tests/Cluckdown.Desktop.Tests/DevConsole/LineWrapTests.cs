/*
 * Checks how LineWrap.Into breaks a text into lines no wider than a given width and adds them to
 * the caller's list, with the width of a string measured by a function the caller passes in.
 */
using Cluckdown.Desktop.DevConsole;

namespace Cluckdown.Desktop.Tests.DevConsole;

/// <summary>
/// At 100 pixels ten characters fit: "action named" has twelve and breaks, while "named Jmup" has
/// exactly ten and stays whole. A width below one character still yields a character a line, and an
/// empty text yields one empty line.
/// </summary>
public sealed class LineWrapTests
{
    // Every character is 10 pixels wide.
    [Theory]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("tap: no action named Jmup", 100f, new[] { "tap: no", "action", "named Jmup" })]
    [InlineData("abcdefghijklmnopqrstuvwxy", 100f, new[] { "abcdefghij", "klmnopqrst", "uvwxy" })]
    [InlineData("one  two", 40f, new[] { "one", "two" })]
    [InlineData("", 40f, new[] { "" })]
    [InlineData("wide", 5f, new[] { "w", "i", "d", "e" })]
    public void ALineWiderThanTheConsole_BreaksAfterASpace_OrWhereItMustWithoutOne(string text, float width, string[] expected)
    {
        var lines = new List<string>();

        LineWrap.Into(lines, text, width, s => s.Length * 10f);

        Assert.Equal(expected, lines);
    }
}
