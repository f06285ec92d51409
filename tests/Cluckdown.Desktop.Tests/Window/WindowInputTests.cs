using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>A person at the window: the mouse clicks the overlay, the keyboard types into it and into the console.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests
{
    // Where the single-slot overlay puts its name field and its first button, in window pixels: the overlay is
    // laid out from the top-left corner at a fixed size.
    private const int NameFieldX = 210;
    private const int NameFieldY = 24;
    private const int KillMonsterX = 60;
    private const int KillMonsterY = 279;

    [WindowFact(DrivesInput = true)]
    public void ClicksAndTyping_ReachTheOverlayAndTheConsole()
    {
        using var data = new TempFolder();
        var script = data.File("hold.cluck");
        // One kill from the threshold, so a single click levels up and saves; then the window waits for the person.
        File.WriteAllText(script, "set Variables.playerExpereience 99\nwait 12\ncall SavedVariables.SaveVariables\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "level - 1", "--script", script]);
        program.WaitUntilShowing();

        XdoTool.Click(KillMonsterX, KillMonsterY);
        XdoTool.Click(NameFieldX, NameFieldY);
        XdoTool.Type("Bobx");
        XdoTool.Key("BackSpace");
        XdoTool.Key("grave");
        XdoTool.Type("set-pref Typed 7");
        XdoTool.Key("Return");
        XdoTool.Key("grave");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(40)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        using var log = new TestLog();
        using var store = SqlitePreferenceStore.Open(Path.Combine(data.Path, PreferenceStores.FileName), log.Log);
        Assert.Equal(2, store.GetInt("playerLevel"));
        Assert.Equal("Bob", store.GetString("playerName"));
        Assert.Equal(7, store.GetInt("Typed"));
    }

    // Each of these lines once closed the window: a forty-digit radius read as infinity broke the physics, and a mission
    // manager without its object broke the next scene load. Typed at the console they are refused, and the game plays on.
    [WindowFact(DrivesInput = true)]
    public void LinesThatOnceEndedTheGame_TypedAtTheConsole_AreRefused_AndTheWindowPlaysOn()
    {
        using var data = new TempFolder();
        var script = data.File("watch.cluck");
        // The menu the console's last line loads, and a moment of it for a fault to show.
        File.WriteAllText(script, "until GameEngine.Scenes.ActiveSceneName = MainMenu 22\nwait 2\nexpect GameEngine.Scenes.ActiveSceneName MainMenu\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "Mission 1", "--ads", "off", "--script", script]);
        program.WaitUntilShowing("Mission 1", settleMilliseconds: 2000);

        XdoTool.Key("grave");
        XdoTool.Type("set SphereCollider.Radius 1000000000000000000000000000000000000000");
        XdoTool.Key("Return");
        XdoTool.Type("set LevelManager._gameObject null");
        XdoTool.Key("Return");
        Thread.Sleep(500);
        XdoTool.Type("scene MainMenu");
        XdoTool.Key("Return");
        XdoTool.Key("grave");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        Assert.DoesNotContain("Unhandled exception", program.Output, StringComparison.Ordinal);
        Assert.Contains("Scene 'MainMenu' loaded.", program.Output, StringComparison.Ordinal);
    }

    [WindowFact(DrivesInput = true)]
    public void F12_SavesOneScreenshotInTheDataFolder_AndNothingInTheWorkingDirectory()
    {
        using var data = new TempFolder();
        var workingDirectory = data.File("working-directory");
        Directory.CreateDirectory(workingDirectory);
        var script = data.File("hold.cluck");
        File.WriteAllText(script, "wait 6\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "level - 1", "--script", script], workingDirectory: workingDirectory);
        program.WaitUntilShowing();

        XdoTool.Hold("F12");
        // raylib records a GIF on Ctrl+F12; for the game it is F12 all the same.
        XdoTool.Hold("ctrl+F12");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(40)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(data.Path, "screenshots"), "*.png").Length);
        Assert.Empty(Directory.GetFileSystemEntries(workingDirectory));
    }

    [WindowFact(DrivesInput = true)]
    public void QuickTapsOfTheScreenshotKey_AtALowFrameRate_EachSaveAPicture()
    {
        using var data = new TempFolder();
        var script = data.File("wait.cluck");
        File.WriteAllText(script, "wait 6\n");
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "level - 1", "--script", script, "--fps", "8"]);
        program.WaitUntilShowing();

        // xdotool's key lets go at once: at 8 frames a second, press and release mostly fall between two frames.
        for (var i = 0; i < 3; i++)
            XdoTool.Key("F12");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(40)), program.Output);
        program.Process.WaitForExit();
        Assert.Equal(3, Directory.GetFiles(Path.Combine(data.Path, "screenshots"), "*.png").Length);
    }
}
