using System.Diagnostics;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>
/// Runs that would never end, or never start, are refused before the run with a usage error (exit code 2): a frame so
/// short that game time stands still, a headless bot with no mission to end with, and a script that is no regular file
/// of a sane size (a pipe waits for a writer forever, a device never ends).
/// </summary>
public sealed class RunBoundsProgramTests
{
    [Theory]
    [InlineData("1e-30")]
    [InlineData("1e-45")]
    [InlineData("0.0009")]
    [InlineData("0.2")]
    public void AFrameLengthOutsideItsRange_IsAUsageError(string dt)
    {
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--in-memory-store", "--dt", dt, "--seconds", "1"], timeoutSeconds: 60);

        Assert.Equal(2, exitCode);
        Assert.Contains("--dt must be from 0.001 to 0.16 seconds a frame.", output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheShortestFrameLength_Runs()
    {
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--in-memory-store", "--scene", "MainMenu", "--dt", "0.001", "--seconds", "0.05"], timeoutSeconds: 60);

        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("LevelMenu")]
    public void AHeadlessBotOutsideAMission_SaysSoAndExitsTwo(string scene)
    {
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--in-memory-store", "--scene", scene, "--autoplay"], timeoutSeconds: 60);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--autoplay plays a mission, and a headless run in '{scene}' has none to end with", output, StringComparison.Ordinal);
        Assert.DoesNotContain("loaded", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("folder", "is a folder, not a script file")]
    [InlineData("missing", "does not exist")]
    [InlineData("pipe", "is not a regular file (it is a pipe, a device or a socket), so it is not read")]
    [InlineData("/dev/zero", "is not a regular file (it is a pipe, a device or a socket), so it is not read")]
    [InlineData("large", "is larger than the 16 MiB a script may be")]
    public void AScriptThatIsNoRegularFileOfASaneSize_IsRefusedBeforeTheRun(string kind, string said)
    {
        using var data = new TempFolder();
        var script = kind.StartsWith('/') ? kind : data.File(kind + ".cluck");
        if (kind == "folder")
            Directory.CreateDirectory(script);
        if (kind == "pipe")
            MakePipe(script);
        if (kind == "large")
            File.WriteAllText(script, string.Concat(Enumerable.Repeat("frames 1\n", 2_000_000)));

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--in-memory-store", "--script", script], timeoutSeconds: 60);

        Assert.Equal(2, exitCode);
        Assert.Contains($"The script '{script}' {said}.", output, StringComparison.Ordinal);
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
