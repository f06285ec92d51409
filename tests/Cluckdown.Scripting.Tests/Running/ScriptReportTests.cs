/*
 * Checks the report that ScriptReport.Create builds from an engine, an optional runner and
 * optional extra sections, both through its own properties and through the JSON it writes. Most
 * tests first drive a short script on the headless harness from ScriptTest, so the scene, frame
 * counts, times and log counts come from a real run. The section tests pass no runner and look at
 * how values supplied by delegates end up beside the report's own fields. When a test ends, the
 * base class fails it on engine errors it did not announce.
 */
using System.Text.Json;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;
namespace Cluckdown.Scripting.Tests.Running;

public class ScriptReportTests : ScriptTest
{
    [Fact]
    public void Json_HasTheRunAndThePassedScript()
    {
        // Loading the scene takes one frame before the time scale changes, and the wait adds 30,
        // which gives the 31 frames checked below.
        var runner = Harness.Run("scene Test\nset GameEngine.Time.TimeScale 0.5\nframes 30\nscreenshot end");

        using var json = JsonDocument.Parse(ScriptReport.Create(Harness.Engine, runner).ToJson());

        var root = json.RootElement;
        Assert.Equal("Test", root.GetProperty("scene").GetString());
        Assert.Equal(31, root.GetProperty("frames").GetInt64());
        Assert.Equal(31 / 60.0, root.GetProperty("unscaledTime").GetDouble(), 4);
        // Game time is one frame at full speed plus 30 at half speed: 1/60 + 30 × 0.5/60, about
        // 0.2667 seconds, against about 0.5167 unscaled.
        Assert.Equal(1 / 60.0 + 30 / 120.0, root.GetProperty("gameTime").GetDouble(), 4);
        // The skipped screenshot is the one warning; it also shows up as a line of output, and the
        // script still passes.
        Assert.Equal(1, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var script = root.GetProperty("script");
        Assert.Equal("test.cluck", script.GetProperty("path").GetString());
        Assert.Equal("passed", script.GetProperty("result").GetString());
        Assert.Equal(JsonValueKind.Null, script.GetProperty("line").ValueKind);
        Assert.Equal(JsonValueKind.Null, script.GetProperty("message").ValueKind);
        Assert.Equal(["screenshot end skipped: no window"], root.GetProperty("output").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void Script_OfAFailedRunHasItsLineAndMessage()
    {
        // Without this the check at the end of the test would fail on the error logged next. That
        // error is also the only one the report counts, so the failed expect line adds none to the
        // engine's log.
        Harness.ExpectErrors("a broken builder");
        Harness.Engine.Log.Error("a broken builder");
        var runner = Harness.Run("scene Test\nexpect Wallet.Owner Rooster");

        var report = ScriptReport.Create(Harness.Engine, runner);

        Assert.Equal(new ScriptOutcome("test.cluck", "failed", 2, "line 2: expect Wallet.Owner: expected Rooster, found \"Hen\""), report.Script);
        Assert.Equal(1, report.Errors);
    }

    [Fact]
    public void Script_OfARunThatEndedEarlyIsFailedAtTheLineItWasOn()
    {
        var runner = Harness.Start("frames 1\nframes 100\nframes 1");
        for (var i = 0; i < 10; i++)
        {
            runner.BeforeFrame();
            Harness.Engine.Step(1f / 60f);
        }

        var outcome = ScriptReport.Create(Harness.Engine, runner).Script;

        Assert.Equal(new ScriptOutcome("test.cluck", "failed", 2, "line 2: the run ended before the script finished"), outcome);
    }

    [Fact]
    public void Script_IsNoneWithoutAScript()
    {
        var none = new ScriptOutcome(null, "none", null, null);

        Assert.Equal(none, ScriptReport.Create(Harness.Engine, null).Script);
        // A runner made with a null script has to give the same outcome as no runner at all.
        Assert.Equal(none, ScriptReport.Create(Harness.Engine, new ScriptRunner(Harness.Engine, null)).Script);
        Assert.Equal(string.Empty, ScriptReport.Create(Harness.Engine, null).Scene);
        Assert.Empty(ScriptReport.Create(Harness.Engine, null).Output);
    }

    [Fact]
    public void Sections_AreReadWhenTheReportIsMadeAndWrittenAtTheTopLevel()
    {
        var stars = 1;
        var sections = new ReportSections();
        sections.Add("mission", () => new { Name = "Mission 7", Stars = stars, Won = true });
        sections.Add("ads", () => new Dictionary<string, int> { ["video finished"] = 2 });
        // The delegate captures the variable, not its value, so the 3 expected below shows that
        // Add did not evaluate the section when it was registered.
        stars = 3;

        using var json = JsonDocument.Parse(ScriptReport.Create(Harness.Engine, null, sections).ToJson());

        var root = json.RootElement;
        Assert.Equal("Mission 7", root.GetProperty("mission").GetProperty("name").GetString());
        Assert.Equal(3, root.GetProperty("mission").GetProperty("stars").GetInt32());
        Assert.Equal(2, root.GetProperty("ads").GetProperty("video finished").GetInt32());
        Assert.Equal("none", root.GetProperty("script").GetProperty("result").GetString());
    }

    [Fact]
    public void ASectionThatFails_HoldsItsErrorAndTheRestOfTheReportIsKept()
    {
        Harness.Run("scene Test");
        var sections = new ReportSections();
        sections.Add("mission", () => throw new InvalidOperationException("no level loaded"));
        // This delegate itself succeeds, given the scene loaded above; the JsonException comes
        // from turning the game object into JSON. That failure must be contained just like one
        // thrown by a delegate.
        sections.Add("loop", () => Harness.Find<Wallet>().GameObject);
        sections.Add("after", () => 5);

        using var json = JsonDocument.Parse(ScriptReport.Create(Harness.Engine, null, sections).ToJson());

        var root = json.RootElement;
        Assert.Equal("InvalidOperationException: no level loaded", root.GetProperty("mission").GetProperty("error").GetString());
        Assert.StartsWith("JsonException: ", root.GetProperty("loop").GetProperty("error").GetString(), StringComparison.Ordinal);
        Assert.Equal(5, root.GetProperty("after").GetInt32());
        Assert.Equal("Test", root.GetProperty("scene").GetString());
    }

    [Fact]
    public void ANumberJsonCannotHold_IsWrittenAsNullWithOneWarning_AndTheRestOfItsSectionIsKept()
    {
        Harness.Run("scene Test");
        // The scene run may have logged warnings already, so the count is compared with this
        // starting value, and the sink is added only now to capture just what the report logs.
        var warningsBefore = Harness.Engine.Log.WarningCount;
        var log = new CaptureLogSink();
        Harness.Engine.Log.AddSink(log);
        var sections = new ReportSections();
        // Three of these values have no JSON form: NaN, positive infinity and a nullable negative
        // infinity. They share one warning that gives their number, while the name and the kills
        // are written as usual.
        sections.Add("mission", () => new { Name = "Mission 3", TimeLeft = float.NaN, Speed = double.PositiveInfinity, Kills = 4, Drift = (float?)float.NegativeInfinity });
        sections.Add("after", () => 0.25f);

        var report = ScriptReport.Create(Harness.Engine, null, sections);
        using var json = JsonDocument.Parse(report.ToJson());

        var mission = json.RootElement.GetProperty("mission");
        Assert.Equal("Mission 3", mission.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Null, mission.GetProperty("timeLeft").ValueKind);
        Assert.Equal(JsonValueKind.Null, mission.GetProperty("speed").ValueKind);
        Assert.Equal(JsonValueKind.Null, mission.GetProperty("drift").ValueKind);
        Assert.Equal(4, mission.GetProperty("kills").GetInt32());
        Assert.Equal(0.25, json.RootElement.GetProperty("after").GetDouble());
        Assert.Equal(warningsBefore + 1, report.Warnings);
        Assert.Equal(
            "The report's section 'mission' held 3 numbers that JSON cannot write (not a number, or infinite); written as null.",
            Assert.Single(log.At(LogLevel.Warning)).Message);
    }

    /// <summary>
    /// Sections are written at the top level of the JSON, so a name must not collide with a
    /// built-in field or an earlier section. The last case is taken only because the test adds it
    /// first.
    /// </summary>
    [Theory]
    [InlineData("scene")]
    [InlineData("script")]
    [InlineData("output")]
    [InlineData("unscaledTime")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("mission")]
    public void Add_RejectsTheReportsOwnFieldsBlankNamesAndTakenNames(string name)
    {
        var sections = new ReportSections();
        sections.Add("mission", () => null);

        Assert.Throws<ArgumentException>(() => sections.Add(name, () => 1));
    }
}
