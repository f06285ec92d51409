using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.State;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>
/// A person at the main menu: after a plain start the pointer closes the house ad, opens the shop and buys a gun; later on,
/// quick flicks and clicks go in and out of the loadout.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowMenuTests
{
    // Window pixels at 1280x720, where the canvas is drawn one to one: the house ad's close button, the main
    // menu's Shop button, the Pump Shotgun's buy button in the shop's grid.
    private const int HouseAdCloseX = 820;
    private const int HouseAdCloseY = 442;
    private const int ShopX = 200;
    private const int ShopY = 317;
    private const int ShotgunBuyX = 713;
    private const int ShotgunBuyY = 240;
    // The main menu's Play button, and the loadout's Back button, over empty space on the main menu.
    private const int PlayX = 200;
    private const int PlayY = 245;
    private const int BackX = 100;
    private const int BackY = 36;
    private const int FlickClicks = 6;

    [WindowFact(DrivesInput = true)]
    public void APlainStart_ReachesTheMainMenu_WhereThePointerBuysAGun()
    {
        using var data = new TempFolder();
        var script = data.File("hold.cluck");
        // The gun's price off the first run's money, then a moment for the owned look to show.
        File.WriteAllText(script, "until Variables.playerMoney = 8500 14\nwait 2\n");
        using var program = ProgramProcess.Start(["--ads", "off", "--data-dir", data.Path, "--script", script]);
        program.WaitForScene("Splash");
        program.WaitForScene("MainMenu");
        // The house ad comes up half a second into the menu.
        Thread.Sleep(1500);

        XdoTool.Click(HouseAdCloseX, HouseAdCloseY);
        XdoTool.Click(ShopX, ShopY);
        Thread.Sleep(300);
        XdoTool.Click(ShotgunBuyX, ShotgunBuyY);

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(40)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        Assert.DoesNotContain("[error]", program.Output, StringComparison.Ordinal);
        var store = Path.Combine(data.Path, PreferenceStores.FileName);
        Assert.Equal(1, Saves.ReadInt(store, "IsGunSold2"));
        Assert.Equal(8500, Saves.ReadInt(store, "playerMoney"));
    }

    /// <summary>
    /// Each click lands where the pointer was flicked to with it, at any frame rate: the buttons are far apart, so a click
    /// taken where the pointer had been before would hit nothing, or the button just left.
    /// </summary>
    [WindowTheory(DrivesInput = true)]
    [InlineData("15")]
    [InlineData("60")]
    [InlineData("0")]
    public void FlicksAndClicksInOneGo_LandWhereThePointerWent_AtAnyFrameRate(string fps)
    {
        using var data = new TempFolder();
        var store = Path.Combine(data.Path, PreferenceStores.FileName);
        // Past the first run, whose welcome and house ad would come between the pointer and the menu.
        Saves.Write(store, PreferenceKeys.FIRSTTIMEOPENING, 0);
        var script = data.File("flicks.cluck");
        // Each click's outcome, then a mark in the store that tells the test to flick again.
        File.WriteAllLines(script, Enumerable.Range(1, FlickClicks).SelectMany(click => new[]
        {
            $"until MainMenuManager.IsPanelOpen = {(click % 2 == 1 ? "true" : "false")} 3",
            $"set-pref Flick{click} 1",
        }));
        using var program = ProgramProcess.Start(["--ads", "off", "--data-dir", data.Path, "--scene", "MainMenu", "--fps", fps, "--script", script]);
        program.WaitUntilShowing("MainMenu");

        for (var click = 1; click <= FlickClicks; click++)
        {
            if (click % 2 == 1)
                XdoTool.FlickClick(PlayX, PlayY);
            else
                XdoTool.FlickClick(BackX, BackY);
            Waits.ForCommit(store, $"Flick{click}", program, timeoutSeconds: 20);
        }

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(20)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        Assert.DoesNotContain("not met", program.Output, StringComparison.Ordinal);
    }
}
