/*
 * Plays a mission with real key presses from outside while a script inside the game checks the
 * state they lead to. The script sleeps through the walk, the pause, the resume and the second
 * pause, so its expectations describe the game as the last Escape left it. The test itself reads
 * only the exit code.
 */
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>A person playing a mission in the window: walking with W, pausing with Esc, resuming from the keyboard, pausing again.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowMissionTests
{
    [WindowFact(DrivesInput = true)]
    public void EscapePauses_EnterOnTheFirstButtonResumes_AndEscapePausesAgain()
    {
        using var data = new TempFolder();
        var script = data.File("play.cluck");
        // The wait must outlast the key presses: the holds and sleeps below add up to about 3.75
        // s, on top of the settling time.
        File.WriteAllText(script, string.Join('\n',
            "wait 14",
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
}
