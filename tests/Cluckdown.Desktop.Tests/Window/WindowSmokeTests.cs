/*
 * Launches the program with different arguments, over a fresh data folder for each launch, and
 * judges it from outside by its exit code, printed output, screenshots and stored preferences.
 * Runs that end by themselves go through ProgramProcess.Run, which hands back exit code and output
 * together. The close-button test uses ProgramProcess.Start instead, because it has to act on the
 * window while the program is still running.
 */
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>The real program in a real window: each scene is visited and its last frame must show a picture.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void EachScene_DrawsAFrameWithContent()
    {
        // Thirty frames show each scene as it then stays; a mission opens under a fade of three seconds, which it waits out.
        foreach (var scene in new[] { "level - 1", "level - 2", "ui", "ads", "levels", "MainMenu", "LevelMenu", "map", "Mission 1" })
        {
            // Made inside the loop, so no scene starts from the save or the screenshot of the one
            // before it.
            using var data = new TempFolder();
            var shots = data.File("shots");
            string[] length = scene.StartsWith("Mission", StringComparison.Ordinal) ? ["--seconds", "3"] : ["--frames", "30"];

            var (exitCode, output) = ProgramProcess.Run(
                ["--data-dir", data.Path, "--scene", scene, .. length, "--screenshot-dir", shots], timeoutSeconds: 90);

            Assert.True(exitCode == 0, $"{scene}: exit {exitCode}\n{output}");
            var shot = Path.Combine(shots, "last-frame.png");
            Assert.True(File.Exists(shot), $"{scene}: no screenshot\n{output}");
            var colours = ScreenshotCheck.DistinctColours(shot, out var width, out var height);
            Assert.Equal((1280, 720), (width, height));
            // A frame of one flat colour would count 1, so the threshold of 50 also rejects a
            // picture with only a few plain areas.
            Assert.True(colours > 50, $"{scene}: the last frame looks blank ({colours} colours)");
        }
    }

    [WindowFact]
    public void TheFrameCapOfTheCommandLine_IsTheOneTheBenchFiguresSayTheyRanUnder()
    {
        // An --fps of 0 means no cap at all, not a cap of zero.
        foreach (var (fps, cap) in new[] { ("0", "uncapped"), ("30", "capped at 30 fps") })
        {
            using var data = new TempFolder();

            var (exitCode, output) = ProgramProcess.Run(["--data-dir", data.Path, "--frames", "5", "--fps", fps, "--bench"], timeoutSeconds: 90);

            Assert.True(exitCode == 0, output);
            // No scene is asked for here, so the match stops before the scene's name; the text up
            // to ", scene" pins the whole wording of the cap.
            Assert.Contains($"window 1280x720, {cap}, scene", output, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void AScriptedScreenshot_IsSavedUnderItsName()
    {
        using var data = new TempFolder();
        var shots = data.File("shots");
        var script = data.File("shot.cluck");
        // The name tries to climb out of the screenshot folder. It is saved as
        // _escape_attempt.png: the leading "../" comes down to one underscore, and the space
        // becomes another.
        File.WriteAllText(script, "frames 10\nscreenshot \"../escape attempt\"\n");

        var (exitCode, output) = ProgramProcess.Run(["--data-dir", data.Path, "--script", script, "--screenshot-dir", shots], timeoutSeconds: 90);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(shots, "_escape_attempt.png")), output);
        // The data folder is the parent of the screenshot folder, which is where "../" would have
        // put the picture had the name been used as written.
        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));
    }

    [WindowFact]
    public void AWindowLargerThanTheMonitor_OpensAtTheMonitorsSize_WithOneWarning()
    {
        using var data = new TempFolder();
        var shots = data.File("shots");

        var (exitCode, output) = ProgramProcess.Run(
            ["--data-dir", data.Path, "--width", "100000", "--height", "100000", "--frames", "5", "--screenshot-dir", shots], timeoutSeconds: 90);

        Assert.True(exitCode == 0, output);
        // Fails on no such warning as well as on two, so a warning repeated for width and height,
        // or on each frame, would show here.
        Assert.Single(output.Split('\n'), line => line.StartsWith("[warning]", StringComparison.Ordinal) && line.Contains("does not fit", StringComparison.Ordinal));
        ScreenshotCheck.DistinctColours(Path.Combine(shots, "last-frame.png"), out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
    }

    [WindowFact]
    public void ADisabledCamera_IsNotDrawnFrom()
    {
        using var data = new TempFolder();
        var script = data.File("camera-off.cluck");
        // Two frames are drawn with the camera on, then five without it; the run must go on to its
        // end and exit with 0.
        File.WriteAllText(script, "frames 2\nset Camera.Enabled false\nframes 5\n");

        var (exitCode, output) = ProgramProcess.Run(["--data-dir", data.Path, "--script", script], timeoutSeconds: 90);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Nothing to draw the scene from: no active camera.", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void TheCloseButton_EndsTheRunCleanlyWithItsSaveKept()
    {
        using var data = new TempFolder();
        var script = data.File("save-then-play.cluck");
        // The script saves before its long frames line, so 4321 is asked to be stored before the
        // window is told to close. A million frames outlast the test, which leaves the close
        // request as the thing that ends the run.
        File.WriteAllText(script, "set Variables.playerMoney 4321\ncall SavedVariables.SaveVariables\nframes 1000000\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "level - 1", "--script", script]);

        program.WaitUntilShowing(settleMilliseconds: 300);
        Assert.True(X11Windows.RequestClose("Cluckdown"), "no window titled Cluckdown");
        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(20)), "the window did not close:\n" + program.Output);
        // The timed wait can return before redirected output has been read to its end; this one,
        // without a timeout, waits for that too, so the checks below see the last lines.
        program.Process.WaitForExit();

        // The run ended before its endless script did, which is reported; the close itself is clean.
        Assert.Contains("ended before its script", program.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", program.Output, StringComparison.Ordinal);
        Assert.Equal(4321, Saves.ReadInt(Path.Combine(data.Path, "prefs.db"), "playerMoney"));
    }
}
