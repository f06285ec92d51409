using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>The real program in a real window: each scene is visited and its last frame must show a picture.</summary>
[Trait("Category", "Window")]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void EachScene_DrawsAFrameWithContent()
    {
        foreach (var scene in new[] { "level - 1", "level - 2" })
        {
            using var data = new TempFolder();
            var shots = data.File("shots");

            var (exitCode, output) = ProgramProcess.Run(
                ["--data-dir", data.Path, "--scene", scene, "--seconds", "3", "--screenshot-dir", shots], timeoutSeconds: 90);

            Assert.True(exitCode == 0, $"{scene}: exit {exitCode}\n{output}");
            var shot = Path.Combine(shots, "last-frame.png");
            Assert.True(File.Exists(shot), $"{scene}: no screenshot\n{output}");
            var colours = ScreenshotCheck.DistinctColours(shot, out var width, out var height);
            Assert.Equal((1280, 720), (width, height));
            Assert.True(colours > 50, $"{scene}: the last frame looks blank ({colours} colours)");
        }
    }

    [WindowFact]
    public void AScriptedScreenshot_IsSavedUnderItsName()
    {
        using var data = new TempFolder();
        var shots = data.File("shots");
        var script = data.File("shot.cluck");
        File.WriteAllText(script, "frames 10\nscreenshot \"../escape attempt\"\nframes 2\n");

        var (exitCode, output) = ProgramProcess.Run(["--data-dir", data.Path, "--script", script, "--screenshot-dir", shots], timeoutSeconds: 90);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(shots, "_escape_attempt.png")), output);
        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));
    }
}
