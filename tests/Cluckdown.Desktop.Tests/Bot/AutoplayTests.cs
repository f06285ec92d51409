/*
 * Runs the program with command-line arguments and judges the run by its exit code and the JSON
 * report it writes. Every test gets its own temporary data folder, so no save carries over from
 * one run to another. Between them the runs start directly in a mission, reach one through a
 * script, and stay in the main menu, where the bot should do nothing.
 */
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Bot;

/// <summary>
/// The bot plays a sample of the missions to the end, headless, through the game's own input, on a fresh save: the smallest,
/// the largest target, one of the middle and the last. A thirtieth of a second a frame keeps each run to a few seconds.
/// </summary>
public sealed class AutoplayTests
{
    /// <summary>
    /// Each row gives a mission number and the fewest kills the report may show.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(15, 30)]
    [InlineData(50, 8)]
    [InlineData(100, 27)]
    public void TheBot_WinsTheMissionInTime(int number, int target)
    {
        using var data = new TempFolder();
        var report = data.File("report.json");

        // The mission number doubles as the seed, so a row uses the same seed on each run.
        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--autoplay", "--scene", $"Mission {number}", "--seed", number.ToString(), "--dt", "0.0333333", "--data-dir", data.Path, "--report", report]);

        // Checked before the report is read, so a failed run shows its output instead of an error
        // about a missing file.
        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var mission = json.RootElement.GetProperty("mission");
        Assert.Equal("won", mission.GetProperty("outcome").GetString());
        Assert.True(mission.GetProperty("kills").GetInt32() >= target, mission.ToString());
        // Finishing with exactly zero time left still passes.
        Assert.True(mission.GetProperty("timeLeft").GetSingle() >= 0f, mission.ToString());
        Assert.InRange(mission.GetProperty("stars").GetInt32(), 1, 3);
    }

    [Fact]
    public void AScriptThatLeadsIntoAMission_LeavesTheRestOfTheRunToTheBot()
    {
        using var data = new TempFolder();
        var report = data.File("report.json");
        var script = data.File("to-the-mission.cluck");
        // The script only waits, loads the mission and lets two frames pass. Nothing in it plays,
        // so the win asserted below has to come from the bot after the script has ended.
        File.WriteAllText(script, "wait 1\nlevel \"Mission 1\"\nframes 2\n");

        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--autoplay", "--scene", "MainMenu", "--script", script, "--seed", "1", "--dt", "0.0333333", "--data-dir", data.Path, "--report", report]);

        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("won", json.RootElement.GetProperty("mission").GetProperty("outcome").GetString());
    }

    [Fact]
    public void OutsideAMission_TheBotTouchesNothingAndTheRunGoesOnToItsLimit()
    {
        using var data = new TempFolder();
        var report = data.File("report.json");

        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--autoplay", "--scene", "MainMenu", "--frames", "30", "--data-dir", data.Path, "--report", report]);

        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // Exactly 30 frames, the limit given above: the bot must neither cut the run short nor
        // prolong it.
        Assert.Equal(30, json.RootElement.GetProperty("frames").GetInt32());
        // Still the starting scene, so the bot has not pressed its way out of the menu.
        Assert.Equal("MainMenu", json.RootElement.GetProperty("scene").GetString());
    }
}
