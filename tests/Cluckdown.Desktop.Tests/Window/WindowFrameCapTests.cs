/*
 * Runs the program twice over one data folder: the first run's script picks a frame-rate choice on
 * the main menu, and the second has neither script nor --fps, so the cap its bench line names has
 * to come from what the first run left in that folder.
 */
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>The settings' frame-rate choices past the four, held by the real window now and at the next start.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowFrameCapTests
{
    [WindowTheory]
    [InlineData(4, "capped at 120 fps")]
    [InlineData(5, "capped at 144 fps")]
    [InlineData(6, "synced to the display at")]
    [InlineData(7, "uncapped")]
    public void AChoicePastTheFour_IsHeldAtOnce_AndFromTheNextStart(int choice, string cap)
    {
        using var data = new TempFolder();
        var script = data.File("choose.cluck");
        // Two frames pass before the choice is set and ten after it, so the first run's bench line
        // is printed with the change already made.
        File.WriteAllText(script, $"frames 2\nset Setting_script.FrameRateDropDown {choice}\nframes 10\n");

        var (chosen, chosenOutput) = ProgramProcess.Run(["--data-dir", data.Path, "--scene", "MainMenu", "--ads", "off", "--script", script, "--bench"], timeoutSeconds: 90);
        var (again, againOutput) = ProgramProcess.Run(["--data-dir", data.Path, "--scene", "level - 1", "--frames", "10", "--bench"], timeoutSeconds: 90);

        Assert.True(chosen == 0, chosenOutput);
        Assert.Contains($"window 1280x720, {cap}", chosenOutput, StringComparison.Ordinal);
        Assert.True(again == 0, againOutput);
        Assert.Contains($"window 1280x720, {cap}", againOutput, StringComparison.Ordinal);
    }
}
