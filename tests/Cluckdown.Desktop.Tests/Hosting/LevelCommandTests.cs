/*
 * Runs short scripts against a bare engine to check the level command. The constructor adds the
 * level service and three empty scenes; Run then steps the engine until the script ends, after
 * which a test reads the failure message and the engine's state.
 */
using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The console's level command, as the program's console and scripts get it.</summary>
public sealed class LevelCommandTests
{
    private readonly GameEngine _engine = new();

    public LevelCommandTests()
    {
        _engine.Services.Add<ILevelProgress>(new LevelProgress(_engine));
        // The mix matters: Mission 7 is a level with a scene, ui is a scene but no level, and
        // Mission 8 is a level left without a scene.
        foreach (var scene in new[] { "LevelMenu", "Mission 7", "ui" })
            _engine.Scenes.Register(scene, _ => { });
    }

    [Theory]
    [InlineData("level Mission7", "Mission 7")]
    [InlineData("level \"Mission 7\"", "Mission 7")]
    [InlineData("level LevelMenu", "LevelMenu")]
    public void Level_LoadsThroughTheService_BeforeTheNextLineRuns(string line, string level)
    {
        // No frames line stands between the two commands, so expect fails unless the level is
        // already active.
        var runner = Run($"scene ui\n{line}\nexpect GameEngine.Scenes.ActiveSceneName \"{level}\"");

        Assert.Null(runner.FailureMessage);
        Assert.Equal(level, _engine.Services.Get<ILevelProgress>().CurrentLevelName);
    }

    [Theory]
    [InlineData("level \"Mission 101\"", "line 1: level: no level named 'Mission 101'; the levels are Mission 1 \u2026 Mission 100, MainMenu, LevelMenu")]
    [InlineData("level ui", "line 1: level: no level named 'ui'; the levels are Mission 1 \u2026 Mission 100, MainMenu, LevelMenu")]
    [InlineData("level Mission8", "line 1: level Mission8: the level has no scene to load")]
    [InlineData("level", "line 1: level takes 1 argument (level NAME), found 0")]
    public void Level_OfANameThatCannotBeLoaded_FailsTheLine(string line, string message)
    {
        // The missing "after" key shows that the script stopped at the failed line.
        var runner = Run(line + "\nset-pref after 1");

        Assert.Equal(message, runner.FailureMessage);
        Assert.False(_engine.Prefs.HasKey("after"));
    }

    private ScriptRunner Run(string script)
    {
        var runner = new ScriptRunner(_engine, script, ConsoleSetup.Options(screenshot: null), "test.cluck");
        // The limit of 100 frames turns a script that never finishes into a failed assertion
        // instead of a hang.
        for (var frame = 0; frame < 100 && !runner.Finished; frame++)
        {
            runner.BeforeFrame();
            if (!runner.Finished)
                _engine.Step(1f / 60f);
        }

        Assert.True(runner.Finished);
        return runner;
    }
}
