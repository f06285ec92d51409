/*
 * Every theory goes through RunScript, which starts the program on one script and returns its exit
 * code, output and report. Scripts that should pass are found by listing their folder, so a new
 * .cluck file there becomes a case without a change here. Scripts that should fail lie in the
 * "failing" subfolder, which that listing does not enter, and are named by hand with the line and
 * message at which they must stop.
 */
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Scenarios;

/// <summary>
/// The scripts under tests/scenarios, each run by the real program, headless and strict, on a fresh data folder: an error
/// logged that a script does not expect-log fails it. A script that needs more options of the program names them on a
/// comment line of its own: <c># options: --ads off</c>.
/// </summary>
public sealed class ScenarioTests
{
    public static TheoryData<string> PassingScripts => Scripts(RepositoryFiles.ScenarioFolder);

    public static TheoryData<string> BenchScripts => Scripts(RepositoryFiles.BenchScriptFolder);

    /// <summary>
    /// Each row holds a script, the line where it stops and the message without its "line N: "
    /// prefix. The match is exact, so a line added above the failing one in a script, or a reworded
    /// message in the program, has to be followed here.
    /// </summary>
    public static TheoryData<string, int, string> FailingScripts => new()
    {
        { "expect-mismatch.cluck", 4, "expect Variables.playerMoney: expected 11, found 10" },
        { "unknown-path.cluck", 3, "no field or property 'playerMony' on Variables" },
        { "plumbing.cluck", 3, "refused: SavedVariables._store is part of the engine's plumbing" },
        {
            "unexpected-error.cluck", 3,
            "the script ended with an error that no expect-log expects: \"PlayerScript (PlayerScript): there is no operation 'Nothing' of its own, public and without arguments, to call.\""
        },
        { "ad-without-card.cluck", 4, "ad finish: no ad card is showing" },
        { "kill-without-enemies.cluck", 4, "kill: no enemy lives" },
        { "autoplay-twice.cluck", 4, "autoplay: the bot already plays" },
        { "unknown-level.cluck", 3, "level: no level named 'Mission 101'; the levels are Mission 1 \u2026 Mission 100, MainMenu, LevelMenu" },
        { "huge-number.cluck", 3, $"set SphereCollider.Radius: {Huge} is too large for a float; a value set must be a finite number" },
        {
            "collider-too-large.cluck", 3,
            "set CharacterController.Radius 100000000 threw ArgumentOutOfRangeException: 100000000 m is no size or offset for a collider: "
            + "they are finite, and at most 10000 m. (Parameter 'value')"
        },
        { "infinite-time-scale.cluck", 3, $"set GameEngine.Time.TimeScale: {Huge} is too large for a float; a value set must be a finite number" },
        { "engine-reference.cluck", 3, "set LevelManager._gameObject: '_gameObject' is read-only" },
        { "engine-step.cluck", 3, "refused: LevelManager.Update is a step the engine runs, not one a script may call" },
        {
            "huge-format.cluck", 3,
            "call Variables.moveSpeed.ToString: refused: the format \"F999999999\" asks for 999999999 digits, more than the 65536 characters a line may print"
        },
        {
            "huge-padding.cluck", 3,
            "call Variables.playerName.PadLeft: refused: a count of 170000000 would make a text longer than the 65536 characters a line may print"
        },
    };

    // Forty digits: past the largest float, so it reads as infinity.
    private const string Huge = "1000000000000000000000000000000000000000";

    [Theory]
    [MemberData(nameof(PassingScripts))]
    public void Scenario_Passes(string script)
    {
        var (exitCode, output, report) = RunScript(Path.Combine(RepositoryFiles.ScenarioFolder, script));

        // Checked before the report, so that a failure shows the program's whole output and not
        // just a differing word.
        Assert.True(exitCode == 0, $"{script} exited {exitCode}:\n{output}");
        Assert.Equal("passed", report.GetProperty("script").GetProperty("result").GetString());
    }

    /// <summary>A bench script times a view only if it sets up what it needs in a way a fresh save keeps; its own expects check the view.</summary>
    [Theory]
    [MemberData(nameof(BenchScripts))]
    public void BenchScript_ReachesTheViewItTimes_OnAFreshDataFolder(string script)
    {
        // Ads are turned off for every bench script here; options named in the script itself come
        // after these.
        var (exitCode, output, report) = RunScript(Path.Combine(RepositoryFiles.BenchScriptFolder, script), "--ads", "off");

        Assert.True(exitCode == 0, $"{script} exited {exitCode}:\n{output}");
        Assert.Equal("passed", report.GetProperty("script").GetProperty("result").GetString());
    }

    [Theory]
    [MemberData(nameof(FailingScripts))]
    public void BrokenScript_StopsWithExitCodeOneAtItsLineSayingWhy(string script, int line, string why)
    {
        var (exitCode, output, report) = RunScript(Path.Combine(RepositoryFiles.ScenarioFolder, "failing", script));

        // A script that fails ends with 1, and the report is still written, which is how the line
        // and reason can be read.
        Assert.Equal(1, exitCode);
        var outcome = report.GetProperty("script");
        Assert.Equal("failed", outcome.GetProperty("result").GetString());
        Assert.Equal(line, outcome.GetProperty("line").GetInt32());
        // The report's message is compared whole, while the output only has to mention the line.
        Assert.Equal($"line {line}: {why}", outcome.GetProperty("message").GetString());
        Assert.Contains($"line {line}", output, StringComparison.Ordinal);
    }

    private const string OptionsComment = "# options:";

    /// <summary>
    /// Runs one script with a fixed seed and joins the caller's options with the script's own. The
    /// data folder is deleted when the method returns, so all that a test needs must be read before
    /// then.
    /// </summary>
    private static (int ExitCode, string Output, JsonElement Report) RunScript(string path, params string[] options)
    {
        using var data = new TempFolder();
        var reportPath = data.File("report.json");
        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--strict", "--seed", "7", "--data-dir", data.Path, "--script", path, "--report", reportPath, .. options, .. OptionsOf(File.ReadAllLines(path))]);
        // Asserted before the file is read, so that a program which died early shows its output
        // instead of a missing-file exception.
        Assert.True(File.Exists(reportPath), $"no report was written:\n{output}");
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        // Clone is needed because the document is disposed on return, and an element taken
        // straight from it could not be read afterwards.
        return (exitCode, output, report.RootElement.Clone());
    }

    /// <summary>
    /// "# options: --ads off" gives "--ads" and "off". Such lines may be indented, stand anywhere
    /// in the script and be several, in which case their options are joined in order. The split is
    /// at spaces without regard to quotes, so a value with a space in it cannot be given this way.
    /// </summary>
    private static IEnumerable<string> OptionsOf(IEnumerable<string> lines) =>
        lines.Select(l => l.Trim())
            .Where(l => l.StartsWith(OptionsComment, StringComparison.Ordinal))
            .SelectMany(l => l[OptionsComment.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static TheoryData<string> Scripts(string folder)
    {
        var data = new TheoryData<string>();
        // EnumerateFiles promises no order, so the names are sorted to keep the cases the same on
        // every machine. It looks only in the folder itself, not in subfolders.
        foreach (var file in Directory.EnumerateFiles(folder, "*.cluck").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        // Bare file names go into the data, which keeps local paths out of the test names; each
        // test joins the folder on again.
        return data;
    }
}
