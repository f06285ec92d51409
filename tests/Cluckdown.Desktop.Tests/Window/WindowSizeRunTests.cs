/*
 * Starts the program in a window of a given size and checks it from two sides. One test asks the X
 * display for the window's geometry while the program runs; the other lets a script check the
 * layout from inside, with the exit code as its verdict. In that second test the key presses and
 * the script's waits run side by side and have to stay in step.
 */
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>The window on the monitor (the test display is 1280x720): where it opens, and what a change of its size lays out.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowSizeRunTests
{
    /// <summary>
    /// The expected corner is half of what the 1280x720 monitor leaves over: 800x600 gives (1280 -
    /// 800) / 2 = 240 and (720 - 600) / 2 = 60.
    /// </summary>
    [WindowTheory(DrivesInput = true)]
    [InlineData(800, 600, 240, 60)]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1000, 700, 140, 10)]
    public void AWindow_OpensWhollyOnTheMonitor_CentredOnIt(int width, int height, int x, int y)
    {
        using var data = new TempFolder();
        var script = data.File("wait.cluck");
        // Keeps the window open long enough for its geometry to be read from outside.
        File.WriteAllText(script, "wait 3\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "level - 1", "--width", $"{width}", "--height", $"{height}", "--script", script]);
        program.WaitUntilShowing();

        Assert.Equal((x, y, width, height), XdoTool.Geometry("Cluckdown"));
    }

    [WindowFact(DrivesInput = true)]
    public void F11_FromASmallWindow_LaysTheNextFramesOutForTheWholeMonitor_AndBackAgain()
    {
        using var data = new TempFolder();
        var shots = data.File("shots");
        var script = data.File("sizes.cluck");
        // The money sits at the top bar's right end: 1250 reference pixels across, at 0.625 to a pixel in an 800x600 window.
        File.WriteAllText(script, """
            frames 5
            expect Money.RectTransform.ScreenRect.Right 781.25
            wait 4
            expect GameEngine.Screen.Fullscreen true
            expect GameEngine.Screen.Width 1280
            expect GameEngine.Screen.Height 720
            expect Money.RectTransform.ScreenRect.Right 1250
            screenshot fullscreen
            wait 4
            expect GameEngine.Screen.Fullscreen false
            expect GameEngine.Screen.Width 800
            expect Money.RectTransform.ScreenRect.Right 781.25
            """);
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "MainMenu", "--ads", "off", "--width", "800", "--height", "600", "--script", script, "--screenshot-dir", shots]);
        program.WaitUntilShowing("MainMenu");

        // The first press must fall within the script's first four-second wait, and the second
        // after its fullscreen checks but before the second wait ends. Pressed one second in, F11
        // comes before the checks at about four seconds, and again at about five, ahead of the
        // last checks at about eight.
        XdoTool.Hold("F11");
        Thread.Sleep(4000);
        XdoTool.Hold("F11");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        ScreenshotCheck.DistinctColours(Path.Combine(shots, "fullscreen.png"), out var shotWidth, out var shotHeight);
        Assert.Equal((1280, 720), (shotWidth, shotHeight));
    }
}
