using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>
/// The bot in the real window, where its turns and presses go through the window's own input and frames last as long as
/// the software renderer takes: it must find, shoot and kill chickens there as it does headless.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowAutoplayTests
{
    [WindowFact]
    public void TheBot_KillsChickensInTheWindow()
    {
        using var data = new TempFolder();
        var report = data.File("report.json");
        var shots = data.File("shots");
        var script = data.File("first-kill.cluck");
        // Headless, the first kills of this seed come some 30 s in; the run gives it three times that, and ends at the first.
        File.WriteAllText(script, "until LevelManager.EnimesToKill >= 1 90\nscreenshot last-frame\n");

        var (exitCode, output) = ProgramProcess.Run(
            ["--data-dir", data.Path, "--scene", "Mission 1", "--autoplay", "--seed", "1", "--ads", "off", "--script", script,
                "--report", report, "--screenshot-dir", shots],
            timeoutSeconds: 180);

        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var mission = json.RootElement.GetProperty("mission");
        Assert.True(mission.GetProperty("kills").GetInt32() >= 1, mission.ToString());
        Assert.NotEqual("died", mission.GetProperty("outcome").GetString());
        Assert.True(ScreenshotCheck.DistinctColours(Path.Combine(shots, "last-frame.png"), out _, out _) > 50, "the last frame looks blank");
    }
}
