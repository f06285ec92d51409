using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>A person at the main menu after a plain start: the pointer closes the house ad, opens the shop and buys a gun.</summary>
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
}
