using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>A person at the "ads" scene: the video card takes the screen, ignores clicks beneath it and Escape until skipping is allowed.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowAdCardTests
{
    // Window pixels of the scene's buttons at 1280x720 (its canvas is laid out at scale 1 there).
    private const int VideoButtonX = 340;
    private const int VideoButtonY = 396;
    private const int KillRewardButtonX = 530;
    private const int KillRewardButtonY = 332;

    [WindowFact(DrivesInput = true)]
    public void TheVideoCard_HoldsTheScreen_UntilEscapeIsAllowedToSkipIt()
    {
        using var data = new TempFolder();
        var script = data.File("watch.cluck");
        // The script checks from the game's side while the person acts: the card is up midway, gone once skipped.
        // It is 10 s long from about 2.5 s, so without the skip it would still show at 10 s.
        File.WriteAllText(script, string.Join('\n',
            "wait 6",
            "expect AdCardPlayer.IsCardShowing true",
            "expect Variables.playerMoneyGained 0",
            "wait 4",
            "expect AdCardPlayer.IsCardShowing false",
            "expect Variables.playerMoneyGained 0",
            string.Empty));
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "ads", "--script", script]);
        program.WaitForScene("ads");

        Thread.Sleep(2000);
        XdoTool.Click(VideoButtonX, VideoButtonY);
        XdoTool.Click(KillRewardButtonX, KillRewardButtonY);
        XdoTool.Key("Escape");
        Thread.Sleep(4500);
        XdoTool.Key("Escape");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(40)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        Assert.Contains("Showing a video ad.", program.Output, StringComparison.Ordinal);
    }
}
