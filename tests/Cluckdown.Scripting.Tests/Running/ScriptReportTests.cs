using System.Text.Json;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Support;
namespace Cluckdown.Scripting.Tests.Running;

public class ScriptReportTests
{
    private readonly ScriptHarness _harness = new();

    [Fact]
    public void Json_HasTheRunAndThePassedScript()
    {
        var runner = _harness.Run("scene Test\nset GameEngine.Time.TimeScale 0.5\nframes 30\nscreenshot end");

        using var json = JsonDocument.Parse(ScriptReport.Create(_harness.Engine, runner).ToJson());

        var root = json.RootElement;
        Assert.Equal("Test", root.GetProperty("scene").GetString());
        Assert.Equal(31, root.GetProperty("frames").GetInt64());
        Assert.Equal(31 / 60.0, root.GetProperty("unscaledTime").GetDouble(), 4);
        Assert.Equal(1 / 60.0 + 30 / 120.0, root.GetProperty("gameTime").GetDouble(), 4);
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
        _harness.Engine.Log.Error("a broken builder");
        var runner = _harness.Run("scene Test\nexpect Wallet.Owner Rooster");

        var report = ScriptReport.Create(_harness.Engine, runner);

        Assert.Equal(new ScriptOutcome("test.cluck", "failed", 2, "line 2: expect Wallet.Owner: expected Rooster, found \"Hen\""), report.Script);
        Assert.Equal(1, report.Errors);
    }

    [Fact]
    public void Script_OfARunThatEndedEarlyIsFailedAtTheLineItWasOn()
    {
        var runner = _harness.Start("frames 1\nframes 100\nframes 1");
        for (var i = 0; i < 10; i++)
        {
            runner.BeforeFrame();
            _harness.Engine.Step(1f / 60f);
        }

        var outcome = ScriptReport.Create(_harness.Engine, runner).Script;

        Assert.Equal(new ScriptOutcome("test.cluck", "failed", 2, "line 2: the run ended before the script finished"), outcome);
    }

    [Fact]
    public void Script_IsNoneWithoutAScript()
    {
        var none = new ScriptOutcome(null, "none", null, null);

        Assert.Equal(none, ScriptReport.Create(_harness.Engine, null).Script);
        Assert.Equal(none, ScriptReport.Create(_harness.Engine, new ScriptRunner(_harness.Engine, null)).Script);
        Assert.Equal(string.Empty, ScriptReport.Create(_harness.Engine, null).Scene);
        Assert.Empty(ScriptReport.Create(_harness.Engine, null).Output);
    }
}
