using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>A person playing a mission in the window: walking with W, pausing with Esc, resuming from the keyboard, pausing again.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowMissionTests
{
    // The pause menu's Resume button in a 1280x720 window.
    private const int ResumeX = 640;
    private const int ResumeY = 306;

    [WindowFact(DrivesInput = true)]
    public void EscapePauses_EnterOnTheFirstButtonResumes_AndEscapePausesAgain()
    {
        using var data = new TempFolder();
        var script = data.File("play.cluck");
        File.WriteAllText(script, string.Join('\n',
            // Paused, resumed, paused again: the frozen game is then looked at.
            "until PauseMenu.active = true 14",
            "until PauseMenu.active = false 14",
            "until PauseMenu.active = true 14",
            "expect PauseMenu.active true",
            "expect GameEngine.Time.TimeScale 0",
            "expect MissionControls.IsPlaying false",
            "expect LevelManager.Outcome playing",
            "expect FPSRigidBodyWalker.IsGrounded true",
            "expect FPSRigidBodyWalker.IsMoving false",
            ""));
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "Mission 1", "--ads", "off", "--script", script]);
        // Past the opening fade.
        program.WaitUntilShowing("Mission 1", settleMilliseconds: 3000);

        XdoTool.HoldFor("w", TimeSpan.FromSeconds(1));
        XdoTool.Hold("Escape");
        Thread.Sleep(500);
        XdoTool.Hold("Return");
        Thread.Sleep(1000);
        XdoTool.Hold("Escape");

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
    }

    /// <summary>
    /// The mouse turns the view by its own counts, the same at 15 frames a second as uncapped, and the click that resumes
    /// from the pause menu fires no shot: a new save, straight into a mission, with the first run's sensitivity of 3.
    /// </summary>
    [WindowTheory(DrivesInput = true)]
    [InlineData("15")]
    [InlineData("60")]
    [InlineData("0")]
    public void TheMouseTurnsTheViewByItsOwnTravel_AtAnyFrameRate_AndAResumeClickFiresNothing(string fps)
    {
        using var data = new TempFolder();
        var script = data.File("look.cluck");
        File.WriteAllText(script, string.Join('\n',
            // Paused, then resumed by the click, with a second for a shot that click might fire.
            "until PauseMenu.active = true 12",
            "until PauseMenu.active = false 12",
            "wait 1",
            "expect PauseMenu.active false",
            "expect GameEngine.Time.TimeScale 1",
            // 100 pixels at a tenth of a degree each, times 3; the pointer's trip to the button while paused turns nothing.
            "expect SmoothMouseLook.yaw 30",
            "expect PlayerWeapons.CurrentWeaponBehavior.bulletsLeft 12",
            ""));
        using var program = ProgramProcess.Start(["--data-dir", data.Path, "--scene", "Mission 1", "--ads", "off", "--fps", fps, "--script", script]);
        program.WaitUntilShowing("Mission 1", settleMilliseconds: 3000);

        for (var i = 0; i < 10; i++)
            XdoTool.MoveBy(10, 0);
        Thread.Sleep(500);
        XdoTool.Hold("Escape");
        Thread.Sleep(500);
        XdoTool.Click(ResumeX, ResumeY);

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
    }
}
