using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The real program on a data folder that works against it: a full disk, a file it may not write.</summary>
public sealed class DataFolderProgramTests
{
    [DevFullFact]
    public void ALogFileOnAFullDisk_IsTurnedOffWithOneMessage_AndTheRunGoesOn()
    {
        using var data = new TempFolder();
        File.CreateSymbolicLink(data.File("player.log"), DevFullFactAttribute.Path);

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--report", "-"]);

        Assert.True(exitCode == 0, output);
        Assert.Single(output.Split('\n'), line => line.Contains("stopped writing", StringComparison.Ordinal) && line.Contains("player.log", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Contains("\"frames\": 5", output, StringComparison.Ordinal);
    }
}
