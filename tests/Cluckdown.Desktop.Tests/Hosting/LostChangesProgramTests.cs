using System.Runtime.Versioning;
using System.Text;
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>
/// The real program when its save is taken from under it while it runs: what it could not save is counted in its report
/// and fails the run (exit code 3), and once its data folder is gone it writes nothing more there, so a second copy
/// started on that path runs alone.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class LostChangesProgramTests
{
    [Fact]
    public void ASaveReplacedByAFolderMidRun_IsCountedInTheReport_AndTheRunExitsThree()
    {
        using var data = new TempFolder();
        var store = data.File(PreferenceStores.FileName);
        var report = data.File("report.json");
        using var program = ProgramProcess.Start(["--headless", "--data-dir", data.Path, "--script", TickingScript(data, 50_000), "--report", report]);
        Waits.ForCommit(store, "tick", program);

        foreach (var file in new[] { store, store + "-wal", store + "-shm" })
            File.Delete(file);
        Directory.CreateDirectory(store);

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        var errors = program.Output.Split('\n').Count(line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.True(program.Process.ExitCode == 3, $"exit {program.Process.ExitCode}:\n{program.Output}");
        Assert.Contains("The game closed with 1 changed value not saved", program.Output, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(2, errors);
        Assert.Equal(errors, json.RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void AFolderDeletedUnderARunningGame_IsSaidOnce_AndASecondCopyOnThatPathRunsAlone()
    {
        using var data = new TempFolder();
        var folder = data.File("saves");
        var store = Path.Combine(folder, PreferenceStores.FileName);
        var ticking = TickingScript(data, 300_000);
        var second = data.File("second.cluck");
        File.WriteAllText(second, "set-pref owner 2\nframes 30\n");
        using var first = ProgramProcess.Start(["--headless", "--data-dir", folder, "--script", ticking]);
        Waits.ForCommit(store, "tick", first);

        Directory.Delete(folder, recursive: true);
        var (secondExit, secondOutput) = ProgramProcess.Run(["--headless", "--data-dir", folder, "--script", second]);
        // The first copy ticks on a while longer, as it would have written into the second one's save.
        Thread.Sleep(300);

        Assert.True(secondExit == 0, secondOutput);
        Assert.False(first.Process.HasExited, "the first copy ended before the second one had run:\n" + first.Output);
        Assert.Equal(2, Saves.ReadInt(store, "owner"));
        Assert.Equal(-1, Saves.ReadInt(store, "tick"));
        Signals.Send(first.Process, "TERM");
        Assert.True(first.Process.WaitForExit(TimeSpan.FromSeconds(60)), first.Output);
        first.Process.WaitForExit();
        Assert.Single(first.Output.Split('\n'), line => line.Contains("was deleted or moved while the game ran", StringComparison.Ordinal));
        Assert.Contains("not saved to", first.Output, StringComparison.Ordinal);
        Assert.Equal(-1, Saves.ReadInt(store, "tick"));
    }

    // A script that changes the save on each of its frames: fifty thousand take a few seconds of a headless run.
    private static string TickingScript(TempFolder data, int frames)
    {
        var script = new StringBuilder("scene \"level - 1\"\n");
        for (var n = 1; n <= frames; n++)
            script.Append("set-pref tick ").Append(n).Append("\nframes 1\n");
        var path = data.File("ticking.cluck");
        File.WriteAllText(path, script.ToString());
        return path;
    }
}
