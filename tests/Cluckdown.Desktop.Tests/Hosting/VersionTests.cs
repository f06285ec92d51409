/*
 * Runs the real program twice, once to print its version and once as a short headless main menu
 * session, then compares the printed line, log, report and menu label with GameVersion.
 */
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>Every place a player or a bug report reads the build's version from names the same build.</summary>
public sealed class VersionTests
{
    [Fact]
    public void TheVersion_IsPrinted_FirstInTheLog_InTheReport_AndInTheMainMenusCorner()
    {
        using var data = new TempFolder();
        var report = data.File("report.json");
        var script = data.File("corner.cluck");
        // The menu label is checked inside the program by the script's expect line, so here it can
        // show only through the second run's exit code.
        File.WriteAllText(script, $"frames 2\nexpect Version.Text.text \"Version {GameVersion.Number}\"\n");

        var (versionExit, printed) = ProgramProcess.Run(["--version"]);
        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--scene", "MainMenu", "--script", script, "--data-dir", data.Path, "--report", report]);

        Assert.Equal(0, versionExit);
        Assert.True(exitCode == 0, output);
        Assert.Equal(GameVersion.Build, printed.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        // Number is three dotted groups of digits; Build has to begin with it and may carry more
        // after it.
        Assert.StartsWith(GameVersion.Number, GameVersion.Build, StringComparison.Ordinal);
        Assert.StartsWith($"[info] Cluckdown {GameVersion.Build} on ", File.ReadLines(data.File("player.log")).First(), StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(GameVersion.Build, json.RootElement.GetProperty("version").GetString());
    }
}
