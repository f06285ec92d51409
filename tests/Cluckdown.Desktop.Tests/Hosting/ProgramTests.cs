using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The program as a player or a script starts it: options, exit codes, the data folder and bad input.</summary>
public sealed class ProgramTests
{
    [Fact]
    public void WithoutADisplay_ItSaysWhatToDoAndExitsTwo()
    {
        using var data = new TempFolder();

        var (exitCode, output) = ProgramProcess.Run(["--data-dir", data.Path, "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, exitCode);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_ListsTheOptions()
    {
        var (exitCode, output) = ProgramProcess.Run(["--help"]);

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--data-dir", "--scene", "--headless", "--frames", "--seconds", "--dt", "--seed", "--script", "--report", "--screenshot-dir", "--fullscreen", "--width", "--height", "--bench", "--fps" })
            Assert.Contains(option, output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--dt", "-1")]
    [InlineData("--seconds", "0")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "fast")]
    [InlineData("--no-such-option", "1")]
    public void ABadOption_IsAUsageErrorWithExitCodeTwo(string option, string value)
    {
        var (exitCode, _) = ProgramProcess.Run(["--headless", option, value]);

        Assert.Equal(2, exitCode);
    }

    [Fact]
    public void AnUnknownScene_IsNamedWithTheScenesThereAre()
    {
        using var data = new TempFolder();

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "Nowhere", "--frames", "1"]);

        Assert.Equal(2, exitCode);
        Assert.Contains("Nowhere", output, StringComparison.Ordinal);
        Assert.Contains("\"level - 1\"", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRun_ReportsItsFramesTimeAndScene()
    {
        using var data = new TempFolder();

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "level - 2", "--frames", "30", "--dt", "0.05", "--report", "-"]);

        Assert.Equal(0, exitCode);
        var json = output[output.IndexOf('{', StringComparison.Ordinal)..(output.LastIndexOf('}') + 1)];
        using var report = JsonDocument.Parse(json);
        Assert.Equal("level - 2", report.RootElement.GetProperty("scene").GetString());
        Assert.Equal(30, report.RootElement.GetProperty("frames").GetInt64());
        Assert.Equal(1.5, report.RootElement.GetProperty("gameTime").GetDouble(), 3);
        Assert.Equal("none", report.RootElement.GetProperty("script").GetProperty("result").GetString());
        Assert.True(File.Exists(Path.Combine(data.Path, "player.log")));
    }

    [Fact]
    public void TheSameSeedAndScript_GiveTheSameRun()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var script = first.File("presses.cluck");
        File.WriteAllLines(script, Enumerable.Repeat("press \"Kill Monster\"\nframes 1", 40).Append("dump"));

        var runs = new[] { first, second }.Select(folder =>
        {
            var (exitCode, output) = ProgramProcess.Run(["--headless", "--seed", "99", "--data-dir", folder.Path, "--script", script]);
            Assert.Equal(0, exitCode);
            return File.ReadAllText(Path.Combine(folder.Path, "player.log"));
        }).ToArray();

        Assert.Equal(runs[0], runs[1]);
        Assert.Contains("Scene 'level - 1' loaded.", runs[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ACorruptStore_IsMovedAsideAndTheGameStartsFresh()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(PreferenceStores.FileName), "this is not a database, just words");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--report", "-"]);

        Assert.Equal(0, exitCode);
        Assert.Contains("[error]", output, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(data.Path, PreferenceStores.FileName + ".broken-*"));
        Assert.True(new FileInfo(data.File(PreferenceStores.FileName)).Length > 0);
    }

    [Fact]
    public void AStoreFolderThatCannotBeMade_RunsWithAnInMemoryStore()
    {
        using var data = new TempFolder();
        var blocker = data.File("a-file");
        File.WriteAllText(blocker, "a file where the data folder should be");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", Path.Combine(blocker, "cluckdown"), "--frames", "5"]);

        Assert.Equal(0, exitCode);
        Assert.Contains("in-memory", output, StringComparison.OrdinalIgnoreCase);
    }
}
