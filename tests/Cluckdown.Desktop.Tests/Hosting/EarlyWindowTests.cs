/*
 * Checks which command lines EarlyWindow.Suits accepts as sure to open a window. Headless, help
 * and version options, a response file or a bracketed directive each make it refuse, wherever they
 * stand in the line.
 */
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public class EarlyWindowTests
{
    /// <summary>
    /// The empty string splits into no arguments at all, which stands for a plain start of the
    /// program and is accepted.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("--frames 1", true)]
    [InlineData("--scene MainMenu --width 1920 --height 1080 --fullscreen", true)]
    [InlineData("--data-dir saves --script play.cluck --report -", true)]
    [InlineData("--headless", false)]
    [InlineData("--frames 3 --headless", false)]
    [InlineData("--headless:true --frames 3", false)]
    [InlineData("--help", false)]
    [InlineData("-h", false)]
    [InlineData("-?", false)]
    [InlineData("/?", false)]
    [InlineData("--version", false)]
    [InlineData("@more-options.rsp", false)]
    [InlineData("[diagram] --frames 1", false)]
    public void Suits_OnlyACommandLineThatCanMeanNothingButAWindowRun(string commandLine, bool suits) =>
        Assert.Equal(suits, EarlyWindow.Suits(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
}
