/*
 * Plays a mission headless from a short script and checks the "mission" object of the JSON report
 * that the run leaves behind. Run writes the script and report into a temporary folder, starts the
 * program, insists on exit code 0 and returns the parsed root. The theory then compares the
 * mission's fixed table values and its counters with what the script forced to happen; the fact
 * covers a scene that is no mission.
 */
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The report's "mission" section: the mission being played, its row of the table, its counters and how it ended.</summary>
public sealed class MissionReportTests
{
    [Theory]
    [InlineData("Mission7", "wait 1|set LevelManager.EnimesToKill 14|set LevelManager.HeadShots 3|wait 1.2", "won", 3, 14)]
    [InlineData("Mission 2", "frames 1|set LevelManager.time 0.5|wait 1.8", "lost", 0, 0)]
    [InlineData("Mission 2", "frames 2|call FPSPlayer.ApplyDamage 500|wait 1.5", "died", 0, 0)]
    [InlineData("Mission 2", "frames 5", "playing", 0, 0)]
    public void TheReport_SaysWhichMissionRanAndHowItEnded(string scene, string lines, string outcome, int stars, int kills)
    {
        var report = Run(["--scene", scene], lines);

        var mission = report.GetProperty("mission");
        // Only missions 7 and 2 occur in the rows. "Mission7" without a space must still be
        // reported as "Mission 7".
        var number = scene.EndsWith('7') ? 7 : 2;
        Assert.Equal($"Mission {number}", mission.GetProperty("name").GetString());
        Assert.Equal(number == 7 ? 6 : 1, mission.GetProperty("group").GetInt32());
        Assert.Equal(number == 7 ? 800 : 600, mission.GetProperty("timeLimit").GetSingle());
        Assert.Equal(number == 7 ? 14 : 7, mission.GetProperty("killTarget").GetInt32());
        Assert.Equal(kills, mission.GetProperty("kills").GetInt32());
        Assert.Equal(outcome, mission.GetProperty("outcome").GetString());
        Assert.Equal(stars, mission.GetProperty("stars").GetInt32());
        Assert.Equal(0, mission.GetProperty("moneyGained").GetInt32());
    }

    [Fact]
    public void OutsideAMission_TheSectionIsEmpty()
    {
        var report = Run(["--scene", "map"], "frames 2");

        Assert.Equal(JsonValueKind.Null, report.GetProperty("mission").ValueKind);
    }

    /// <summary>
    /// Splits the script text at '|' into one command a line. Exit code 0 is demanded even when the
    /// mission is lost or the player dies.
    /// </summary>
    private static JsonElement Run(string[] options, string lines)
    {
        using var data = new TempFolder();
        var script = data.File("mission.cluck");
        File.WriteAllLines(script, lines.Split('|'));
        var reportPath = data.File("report.json");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--in-memory-store", "--ads", "off", "--script", script, "--report", reportPath, .. options]);

        Assert.True(exitCode == 0, output);
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        // The clone outlives the document, which is disposed on return; the bare root element
        // would be unusable to the caller.
        return report.RootElement.Clone();
    }
}
