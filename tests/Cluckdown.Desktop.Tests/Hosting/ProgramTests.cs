/*
 * Starts the program as a separate process through ProgramProcess and judges it by its exit code,
 * its printed text and the files it leaves. A run that goes through is expected to exit 0, and a
 * start that is refused, for a bad option, an unknown scene or a missing display, to exit 2. Tests
 * that let the game run give it a TempFolder as --data-dir, so each begins without a save and
 * leaves the user's own data alone. Reports are read as JSON, from a file or from the printed
 * output.
 */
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

        // This run leaves out --headless and so needs a window; DISPLAY is overridden with null to
        // keep the test machine's own display out of it.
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
        foreach (var option in new[] { "--data-dir", "--scene", "--headless", "--frames", "--seconds", "--dt", "--seed", "--script", "--report", "--strict", "--screenshot-dir", "--fullscreen", "--width", "--height", "--bench", "--ads", "--in-memory-store", "--fps" })
            Assert.Contains(option, output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover numbers out of range, text in place of a number, an unknown option and
    /// unknown ad modes. "Local" is refused although 'local' is a valid choice, so the modes are
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--dt", "-1")]
    [InlineData("--seconds", "0")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "fast")]
    [InlineData("--no-such-option", "1")]
    [InlineData("--ads", "online")]
    [InlineData("--ads", "Local")]
    public void ABadOption_IsAUsageErrorWithExitCodeTwo(string option, string value)
    {
        var (exitCode, _) = ProgramProcess.Run(["--headless", option, value]);

        Assert.Equal(2, exitCode);
    }

    /// <summary>
    /// 99999999999 is a whole number but exceeds a 32-bit int's 2,147,483,647, so it gets its own
    /// wording instead of "not a number". The "1,5" row makes sure a comma is taken neither as a
    /// decimal point nor as a thousands separator, which would give 15.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "--frames takes a whole number of frames, not 'abc'.")]
    [InlineData("--frames", "99999999999", "--frames takes a whole number of frames, and 99999999999 is too large.")]
    [InlineData("--seconds", "soon", "--seconds takes a number of seconds, not 'soon'.")]
    [InlineData("--dt", "1,5", "--dt takes a number of seconds, not '1,5'.")]
    [InlineData("--seed", "x", "--seed takes a whole number, not 'x'.")]
    [InlineData("--width", "wide", "--width takes a whole number of pixels, not 'wide'.")]
    [InlineData("--height", "12.5", "--height takes a whole number of pixels, not '12.5'.")]
    [InlineData("--fps", "abc", "--fps takes a whole number of frames a second, not 'abc'.")]
    public void ANumberOptionGivenSomethingElse_SaysInWordsWhatItTakes(string option, string value, string expected)
    {
        var (exitCode, output) = ProgramProcess.Run(["--headless", option, value]);

        Assert.Equal(2, exitCode);
        Assert.Contains(expected, output, StringComparison.Ordinal);
        // .NET exception type names begin with "System.", so this catches a raw exception printed
        // in place of the sentence.
        Assert.DoesNotContain("System.", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--script")]
    [InlineData("--report")]
    [InlineData("--screenshot-dir")]
    public void AnEmptyPath_IsAUsageError_AndTouchesNoFolder(string option)
    {
        using var home = new TempFolder();

        // On Linux the default data folder lies under XDG_DATA_HOME. Pointing that at an empty
        // folder means a program that fell back to its default, or made it before checking the
        // options, would leave something there to find.
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--frames", "1", option, ""], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home.Path });

        Assert.Equal(2, exitCode);
        Assert.Contains($"{option} was given an empty path.", output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }

    /// <summary>
    /// Two ways to fail: the parent folder does not exist, or the target is itself a folder.
    /// </summary>
    [Theory]
    [InlineData("missing-folder/report.json")]
    [InlineData("a-folder")]
    public void AReportThatCannotBeWritten_IsAUsageErrorBeforeTheRunStarts(string target)
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.File("a-folder"));

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "1", "--report", data.File(target)]);

        Assert.Equal(2, exitCode);
        Assert.Contains("The report cannot be written", output, StringComparison.Ordinal);
        // A scene that starts logs a line ending in "loaded.", so its absence shows the report
        // path was checked before the run. The "   at " below is how a line of a .NET stack trace
        // begins.
        Assert.DoesNotContain("loaded", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownAdMode_IsRefusedWithTheChoicesListed()
    {
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--frames", "1", "--ads", "sometimes"]);

        Assert.Equal(2, exitCode);
        Assert.Contains("sometimes", output, StringComparison.Ordinal);
        // The quotes are part of the match, so a choice must be listed as such and not merely
        // occur inside another word.
        foreach (var choice in new[] { "'local'", "'off'", "'fail'" })
            Assert.Contains(choice, output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownScene_IsNamedWithTheScenesThereAre()
    {
        using var data = new TempFolder();

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "Nowhere", "--frames", "1"]);

        Assert.Equal(2, exitCode);
        Assert.Contains("Nowhere", output, StringComparison.Ordinal);
        Assert.Contains("\"level - 1\"", output, StringComparison.Ordinal);
        // The hundred missions in short, not one by one.
        Assert.Contains("\"Mission 1\" \u2026 \"Mission 100\"", output, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Mission 50\"", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRun_ReportsItsFramesTimeAndScene()
    {
        using var data = new TempFolder();

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "level - 2", "--frames", "30", "--dt", "0.05", "--report", "-"]);

        Assert.Equal(0, exitCode);
        // Log lines surround the report in the combined output, so the JSON is cut from the first
        // opening brace to the last closing one. A log line holding a brace would break this.
        var json = output[output.IndexOf('{', StringComparison.Ordinal)..(output.LastIndexOf('}') + 1)];
        using var report = JsonDocument.Parse(json);
        Assert.Equal("level - 2", report.RootElement.GetProperty("scene").GetString());
        Assert.Equal(30, report.RootElement.GetProperty("frames").GetInt64());
        // 30 frames of 0.05 seconds each make 1.5 seconds of game time.
        Assert.Equal(1.5, report.RootElement.GetProperty("gameTime").GetDouble(), 3);
        Assert.Equal("none", report.RootElement.GetProperty("script").GetProperty("result").GetString());
        // The data folder was empty, so these are the values of a new player.
        Assert.Equal(1, report.RootElement.GetProperty("player").GetProperty("playerLevel").GetInt32());
        Assert.Equal(100, report.RootElement.GetProperty("player").GetProperty("playerExpereinceTillNextLevel").GetInt32());
        Assert.True(File.Exists(Path.Combine(data.Path, "player.log")));
    }

    [Fact]
    public void TheSameSeedAndScript_GiveTheSameRun()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var script = first.File("presses.cluck");
        // Each repeated entry holds two script lines, giving 40 presses with one frame after each,
        // then a dump that writes out the final state.
        File.WriteAllLines(script, Enumerable.Repeat("press \"Kill Monster\"\nframes 1", 40).Append("dump"));

        // Both runs use the same script file and seed but separate empty folders, so the second
        // cannot pick up what the first saved.
        var runs = new[] { first, second }.Select(folder =>
        {
            var (exitCode, output) = ProgramProcess.Run(["--headless", "--seed", "99", "--data-dir", folder.Path, "--scene", "level - 1", "--script", script]);
            Assert.Equal(0, exitCode);
            return File.ReadAllText(Path.Combine(folder.Path, "player.log"));
        }).ToArray();

        // The whole logs are compared, so a time of day or the data folder's path in any line
        // would break this.
        Assert.Equal(runs[0], runs[1]);
        // Guards against two logs that match only because both are empty.
        Assert.Contains("Scene 'level - 1' loaded.", runs[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptRun_PrintsWhatItsLinesWriteAndReportsIt()
    {
        using var data = new TempFolder();
        var script = data.File("show.cluck");
        File.WriteAllText(script, "frames 1\ndump\ncall Variables.playerLevel.ToString\n");
        var reportPath = data.File("report.json");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "level - 1", "--script", script, "--report", reportPath]);

        Assert.Equal(0, exitCode);
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        var written = report.RootElement.GetProperty("output").EnumerateArray().Select(e => e.GetString()!).ToList();
        // The call is the script's last line, so its result must be the last entry written.
        Assert.Equal("Variables.playerLevel.ToString returned \"1\"", written[^1]);
        Assert.Contains("PlayerScript: PlayerScript", written);
        foreach (var line in written)
            Assert.Contains(line, output, StringComparison.Ordinal);
    }

    [Fact]
    public void AReportToStandardOutput_IsAllThatGoesThere_TheLogTheScriptsLinesAndTheBenchGoToStandardError()
    {
        using var data = new TempFolder();
        var script = data.File("show.cluck");
        File.WriteAllText(script, "frames 40\ndump\n");
        using var program = ProgramProcess.Start(["--headless", "--data-dir", data.Path, "--scene", "level - 1", "--script", script, "--bench", "--report", "-"]);
        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(120)), program.Output);
        // The timed wait can return before redirected output has been fully handled; the wait
        // without a limit also waits for that, so the text parsed below is complete.
        program.Process.WaitForExit();

        Assert.Equal(0, program.Process.ExitCode);
        using var report = JsonDocument.Parse(program.StandardOutput);
        Assert.Equal("level - 1", report.RootElement.GetProperty("scene").GetString());
        // Standard output parsed as JSON, whole: no line of the dump or anything else came before or after it.
        foreach (var line in new[] { "[info] Scene 'level - 1' loaded.", "bench: headless" })
        {
            Assert.Contains(line, program.Output, StringComparison.Ordinal);
            Assert.DoesNotContain(line, program.StandardOutput, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ACorruptStore_IsMovedAsideAndTheGameStartsFresh()
    {
        using var data = new TempFolder();
        // Plain text under the store's file name cannot be opened as a database.
        File.WriteAllText(data.File(PreferenceStores.FileName), "this is not a database, just words");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--report", "-"]);

        Assert.Equal(0, exitCode);
        Assert.Contains("[error]", output, StringComparison.Ordinal);
        // The suffix after ".broken-" varies, hence the pattern; exactly one match means the bad
        // file was kept, and only once.
        Assert.Single(Directory.GetFiles(data.Path, PreferenceStores.FileName + ".broken-*"));
        // A file with content under the usual name shows that a new store was made on disk, not
        // just in memory.
        Assert.True(new FileInfo(data.File(PreferenceStores.FileName)).Length > 0);
    }

    [Fact]
    public void AStoreFolderThatCannotBeMade_RunsWithAnInMemoryStore()
    {
        using var data = new TempFolder();
        // A file standing where a parent folder is needed makes creating the folder fail even for
        // root, which missing permissions would not.
        var blocker = data.File("a-file");
        File.WriteAllText(blocker, "a file where the data folder should be");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", Path.Combine(blocker, "cluckdown"), "--frames", "5"]);

        Assert.Equal(0, exitCode);
        Assert.Contains("in-memory", output, StringComparison.OrdinalIgnoreCase);
    }
}
