using System.Runtime.Versioning;
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>A signal asks the real program to stop: it ends as the close button ends it, with its save, log and report.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class StopSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignal_EndsAHeadlessRunCleanly(string signal) => AssertEndsCleanly(signal, ["--headless"]);

    [WindowFact]
    [Trait("Category", "Window")]
    public void SigTerm_EndsAWindowRunCleanly() => AssertEndsCleanly("TERM", []);

    private static void AssertEndsCleanly(string signal, string[] mode)
    {
        using var data = new TempFolder();
        var script = data.File("play-on.cluck");
        File.WriteAllText(script, "set-pref coins 42\nframes 100000000\n");
        var report = data.File("report.json");
        // Started as a terminal starts its foreground job, with every signal at its default. A shell starts a background job
        // with SIGINT ignored, so that Ctrl+C reaches only the foreground, and the runtime keeps it ignored in the program, as
        // it should: a test run from such a job would otherwise see SIGINT do nothing.
        using var program = ProgramProcess.Start(
            [.. mode, "--data-dir", data.Path, "--scene", "level - 1", "--script", script, "--report", report], launcher: ["env", "--default-signal"]);
        Waits.ForOutput(program, "Scene 'level - 1' loaded.");
        Waits.ForCommit(data.File(PreferenceStores.FileName), "coins", program);

        Signals.Send(program.Process, signal);

        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(20)), $"SIG{signal} did not end the run:\n{program.Output}");
        program.Process.WaitForExit();
        // As after the close button: the run is cut short of its endless script, which is said and gives exit code 1.
        Assert.True(program.Process.ExitCode == 1, $"exit {program.Process.ExitCode}:\n{program.Output}");
        Assert.Contains("ended before its script", program.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", program.Output, StringComparison.Ordinal);
        using (var json = JsonDocument.Parse(File.ReadAllText(report)))
            Assert.True(json.RootElement.GetProperty("frames").GetInt64() > 0);
        Assert.Contains($"SIG{signal} received", File.ReadLines(data.File("player.log")).Last(), StringComparison.Ordinal);
        // The store closed as it does at a normal exit, merging its write-ahead log into the file.
        Assert.False(File.Exists(data.File(PreferenceStores.FileName) + "-wal"), "the write-ahead log was left unmerged");
        Assert.Equal(42, Saves.ReadInt(data.File(PreferenceStores.FileName), "coins"));
    }
}
