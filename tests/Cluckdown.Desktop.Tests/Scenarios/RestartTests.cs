using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Scenarios;

/// <summary>
/// Two runs of the real program on one data folder, as a player quits and starts again: what the first run bought and
/// chose (tests/scenarios/restart/before.cluck) is what the second finds (after.cluck).
/// </summary>
public sealed class RestartTests
{
    [Fact]
    public void PurchasesAndSettings_HoldAcrossARestart()
    {
        using var data = new TempFolder();
        var folder = Path.Combine(RepositoryFiles.ScenarioFolder, "restart");

        foreach (var script in new[] { "before.cluck", "after.cluck" })
        {
            var report = data.File(script + ".json");
            var (exitCode, output) = ProgramProcess.Run(
                ["--headless", "--strict", "--seed", "7", "--data-dir", data.Path, "--script", Path.Combine(folder, script), "--report", report]);

            Assert.True(exitCode == 0, $"{script} exited {exitCode}:\n{output}");
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal("passed", json.RootElement.GetProperty("script").GetProperty("result").GetString());
        }
    }
}
