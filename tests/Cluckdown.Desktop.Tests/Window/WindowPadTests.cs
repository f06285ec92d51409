using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window, played on a gamepad alone: a script's pad lines go in through the engine's input, as
/// the window's own pad would (no pad can be plugged into the test machine's display). Each script reaches its menus and
/// leaves them on the pad, and says at every step what has the focus and what changed.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowPadTests
{
    [WindowTheory]
    [InlineData("menus-on-a-pad.cluck", new[] { "--ads", "off" }, new[] { "main-menu-pad", "settings-pad", "map-pad", "level-select-pad", "hud-pad", "pause-menu-pad", "inventory-pad", "won-menu-pad", "lose-menu-pad" })]
    [InlineData("ad-card-on-a-pad.cluck", new string[0], new[] { "ad-card-pad" })]
    public void EveryMenu_IsReachedAndLeft_OnAPadAlone(string script, string[] options, string[] screenshots)
    {
        using var data = new TempFolder();
        var shots = data.File("shots");
        var report = data.File("report.json");
        var path = Path.Combine(RepositoryFiles.ScenarioFolder, "window", script);

        var (exitCode, output) = ProgramProcess.Run(
            ["--strict", "--data-dir", data.Path, "--script", path, "--report", report, "--screenshot-dir", shots, .. options], timeoutSeconds: 240);

        Assert.True(exitCode == 0, $"{script} exited {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("passed", json.RootElement.GetProperty("script").GetProperty("result").GetString());
        foreach (var name in screenshots)
        {
            var shot = Path.Combine(shots, name + ".png");
            Assert.True(File.Exists(shot), $"no screenshot {name}\n{output}");
            Assert.True(ScreenshotCheck.DistinctColours(shot, out _, out _) > 50, $"{name} looks blank");
        }
    }
}
