/*
 * Checks how a dotted path such as Shop.guns[0].price is cut into names with optional indexes.
 * Valid paths are compared segment by segment, and malformed ones must throw a ScriptException
 * that quotes the path and says what is wrong.
 */
using Cluckdown.Scripting.Paths;

namespace Cluckdown.Scripting.Tests.Paths;

public class ObjectPathTests
{
    /// <summary>
    /// A space is allowed within a name, so "Main Camera" stays one segment.
    /// </summary>
    [Theory]
    [InlineData("Variables.playerMoney", "Variables|playerMoney")]
    [InlineData("Chicken[2].health", "Chicken[2]|health")]
    [InlineData("Shop.guns[0].price", "Shop|guns[0]|price")]
    [InlineData("Main Camera.Camera", "Main Camera|Camera")]
    [InlineData("Settings", "Settings")]
    public void Parse_SplitsNamesAndIndexes(string text, string segments)
    {
        var path = ObjectPath.Parse(text);

        // Joining uses each segment's text form, so this also checks that an index is written back
        // in brackets.
        Assert.Equal(segments, string.Join('|', path.Segments));
    }

    [Fact]
    public void Parse_KeepsTheIndexAsANumber()
    {
        Assert.Equal(new PathSegment("Chicken", 12), ObjectPath.Parse("Chicken[12]").Segments[0]);
    }

    /// <summary>
    /// One segment takes one index at its end, so [1]x and [1][2] fail. 99999999999 is all digits
    /// but exceeds the int range, and gets the same message.
    /// </summary>
    [Theory]
    [InlineData("Menu..volume", "a name is missing")]
    [InlineData("Menu.", "a name is missing")]
    [InlineData(".volume", "a name is missing")]
    [InlineData("[1].x", "a name is missing")]
    [InlineData("Chicken[].x", "an index is a whole number")]
    [InlineData("Chicken[-1]", "an index is a whole number")]
    [InlineData("Chicken[a]", "an index is a whole number")]
    [InlineData("Chicken[1", "an index is a whole number")]
    [InlineData("Chicken[1]x", "an index is a whole number")]
    [InlineData("Chicken[1][2]", "an index is a whole number")]
    [InlineData("Chicken[99999999999]", "an index is a whole number")]
    [InlineData("Chicken]1", "']' without '['")]
    public void Parse_RejectsMalformedPaths(string text, string message)
    {
        var error = Assert.Throws<ScriptException>(() => ObjectPath.Parse(text));

        Assert.Contains($"'{text}' is not a path", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
