/*
 * Pins down how script text becomes lines, commands and typed arguments. ParseLine is tested on
 * single lines and Parse on whole sources, where line numbers and errors matter. Arguments are
 * compared as ScriptValue pairs of kind and text, so a number keeps the spelling it had in the
 * script. The last test goes the other way, from value to text and back.
 */
using Cluckdown.Scripting.Parsing;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Tests.Parsing;

public class ScriptParserTests
{
    /// <summary>
    /// The kind follows from the spelling alone. Twenty nines do not fit a 64-bit integer, so they
    /// become a Float. "1." lacks digits after the point, "True" has a capital, and "a#b" has its #
    /// inside a word, so all three stay words. Quotes always give a String, even around 10.
    /// </summary>
    [Theory]
    [InlineData("frames 3", ScriptValueKind.Integer, "3")]
    [InlineData("frames -12", ScriptValueKind.Integer, "-12")]
    [InlineData("wait 1.5", ScriptValueKind.Float, "1.5")]
    [InlineData("wait -0.25", ScriptValueKind.Float, "-0.25")]
    [InlineData("wait 99999999999999999999", ScriptValueKind.Float, "99999999999999999999")]
    [InlineData("set x true", ScriptValueKind.Boolean, "true")]
    [InlineData("set x false", ScriptValueKind.Boolean, "false")]
    [InlineData("scene MainMenu", ScriptValueKind.Word, "MainMenu")]
    [InlineData("call Variables.playerMoney", ScriptValueKind.Word, "Variables.playerMoney")]
    [InlineData("set x 1.", ScriptValueKind.Word, "1.")]
    [InlineData("set x -", ScriptValueKind.Word, "-")]
    [InlineData("set x 3abc", ScriptValueKind.Word, "3abc")]
    [InlineData("set x True", ScriptValueKind.Word, "True")]
    [InlineData("set x a#b", ScriptValueKind.Word, "a#b")]
    [InlineData("press \"Kill Monster\"", ScriptValueKind.String, "Kill Monster")]
    [InlineData("press \"say \\\"hi\\\"\"", ScriptValueKind.String, "say \"hi\"")]
    [InlineData("press \"C:\\\\dir\"", ScriptValueKind.String, "C:\\dir")]
    [InlineData("press \"\"", ScriptValueKind.String, "")]
    [InlineData("press \"10\"", ScriptValueKind.String, "10")]
    [InlineData("press \"# not a comment\"", ScriptValueKind.String, "# not a comment")]
    public void ParseLine_ReadsTheLastArgumentAsWritten(string text, ScriptValueKind kind, string value)
    {
        var line = ScriptParser.ParseLine(text, 7)!;

        Assert.Equal(7, line.Number);
        // Takes the last argument because the set lines have a path in front of the value.
        Assert.Equal(new ScriptValue(kind, value), line.Arguments[^1]);
    }

    [Fact]
    public void ParseLine_SplitsCommandAndArgumentsOnAnyWhitespace()
    {
        var line = ScriptParser.ParseLine("\t set   Menu.volume\t0.5  ", 1)!;

        Assert.Equal("set", line.Command);
        Assert.Equal([new(ScriptValueKind.Word, "Menu.volume"), new(ScriptValueKind.Float, "0.5")], line.Arguments);
    }

    [Fact]
    public void Parse_SkipsBlankAndCommentLinesAndKeepsLineNumbers()
    {
        var lines = ScriptParser.Parse("# setup\r\n\r\nscene Test\r\n   \n  # indented comment\nframes 2 # trailing comment\n");

        Assert.Equal([(3, "scene"), (6, "frames")], lines.Select(l => (l.Number, l.Command)));
        Assert.Equal([new ScriptValue(ScriptValueKind.Integer, "2")], lines[1].Arguments);
    }

    /// <summary>
    /// A backslash at the very end is reported as a bad escape, not as an unclosed string. The
    /// multi-line cases put the error after valid lines to show that the number is that of the
    /// faulty line.
    /// </summary>
    [Theory]
    [InlineData("frames 1\npress \"open", 2, "not closed")]
    [InlineData("press \"a\\nb\"", 1, "may only escape")]
    [InlineData("press \"ends with backslash\\", 1, "may only escape")]
    [InlineData("scene\n\npress \"Kill\"Monster", 3, "closing \" must be followed")]
    [InlineData("press Kill\"Monster\"", 1, "inside the word 'Kill'")]
    [InlineData("# fine\n\"scene\" Test", 2, "starts with a command name")]
    [InlineData("3 frames", 1, "starts with a command name")]
    public void Parse_ReportsSyntaxErrorsWithTheirLine(string source, int line, string message)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(source));

        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ScriptValueKind.String, "say \"hi\" \\o/", "\"say \\\"hi\\\" \\\\o/\"")]
    [InlineData(ScriptValueKind.Word, "MainMenu", "MainMenu")]
    [InlineData(ScriptValueKind.Float, "-1.5", "-1.5")]
    public void ToString_WritesTheValueBackAsParsed(ScriptValueKind kind, string text, string written)
    {
        var value = new ScriptValue(kind, text);

        Assert.Equal(written, value.ToString());
        // Parsing the written form must give an equal value. Here say "hi" \o/ is written with
        // both quotes and the backslash escaped, then read back unchanged.
        Assert.Equal(value, ScriptParser.ParseLine("press " + written, 1)!.Arguments[0]);
    }
}
