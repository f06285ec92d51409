/*
 * Loads scenes both through LevelProgress and directly through the engine, and checks that
 * CurrentLevelName follows the scene that is active. A load is only asked for by the call and
 * happens in a later step, so the tests step the engine before they look. LoadLevel answers with a
 * bool, LoadNextLevel with a load to wait on or null. A refused load leaves the scene as it was
 * and logs one error, which the test announces through ExpectedErrors before making the call.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Levels;

/// <summary>Which level is loaded, and loading levels by name and in order.</summary>
public sealed class LevelProgressTests
{
    /// <summary>
    /// "ui" is added as a scene that can be loaded but belongs to no level.
    /// </summary>
    private readonly LevelTestEngine _test = new(LevelTestEngine.AllLevelScenes.Append("ui"));

    [Fact]
    public void CurrentLevelName_BeforeAnyScene_IsEmpty() => Assert.Equal(string.Empty, _test.Levels.CurrentLevelName);

    [Theory]
    [InlineData("Mission 7", "Mission 7")]
    [InlineData("Mission7", "Mission 7")]
    [InlineData("Mission100", "Mission 100")]
    [InlineData("LevelMenu", "LevelMenu")]
    public void LoadLevel_LoadsTheLevelsScene_AndMakesItTheCurrentLevel(string name, string level)
    {
        // True means only that the load was accepted; the scene changes in the step that follows.
        Assert.True(_test.Levels.LoadLevel(name));
        _test.Engine.Step(1);

        Assert.Equal(level, _test.Engine.Scenes.ActiveSceneName);
        Assert.Equal(level, _test.Levels.CurrentLevelName);
        Assert.Empty(_test.Errors);
    }

    [Theory]
    [InlineData("Mission 12", "Mission 12")]
    [InlineData("MainMenu", "MainMenu")]
    [InlineData("ui", "ui")]
    public void ASceneLoadedDirectly_GivesTheLevelItPlays_OrItsOwnName(string scene, string current)
    {
        // Starts from another level, so that a name remembered from LoadLevel would show up as a
        // stale "Mission 3".
        _test.Levels.LoadLevel("Mission 3");
        _test.Engine.Step(1);

        _test.LoadSceneDirectly(scene);

        Assert.Equal(current, _test.Levels.CurrentLevelName);
    }

    [Fact]
    public void ARetry_ThatReloadsTheRunningSceneDirectly_KeepsTheLevel()
    {
        _test.Levels.LoadLevel("Mission7");
        _test.Engine.Step(1);

        // The active scene is called "Mission 7" although the level was asked for as "Mission7".
        // Reloading twice shows that the level survives more than one retry.
        _test.LoadSceneDirectly(_test.Engine.Scenes.ActiveSceneName);
        _test.LoadSceneDirectly(_test.Engine.Scenes.ActiveSceneName);

        Assert.Equal("Mission 7", _test.Levels.CurrentLevelName);
    }

    /// <summary>
    /// The pairs come from the configuration's tests, so the order of levels and the loading of the
    /// next one are held to the same data.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelConfigurationTests.Successions), MemberType = typeof(LevelConfigurationTests))]
    public void LoadNextLevel_LoadsTheFollowingLevelInTheBackground(string from, string next)
    {
        _test.LoadSceneDirectly(from);

        var load = _test.Levels.LoadNextLevel();

        Assert.NotNull(load);
        Assert.Equal(next, load.SceneName);
        // The level on show stays current until the background load switches scenes.
        _test.Engine.Step(1);
        Assert.Equal(from, _test.Levels.CurrentLevelName);
        // The limit of ten frames makes a load that never finishes fail the test instead of
        // hanging it.
        Assert.True(_test.Engine.RunUntil(() => load.IsDone, maxFrames: 10));
        Assert.Equal(next, _test.Levels.CurrentLevelName);
        Assert.Empty(_test.Errors);
    }

    [Fact]
    public void LoadNextLevel_ChainsThroughTheMissions()
    {
        _test.LoadSceneDirectly("Mission 97");

        for (var n = 98; n <= 100; n++)
        {
            var load = _test.Levels.LoadNextLevel()!;
            // Each load must finish before the next is asked for, because the following level is
            // worked out from the current one: 97 leads to 98, then 99, then 100.
            Assert.True(_test.Engine.RunUntil(() => load.IsDone, maxFrames: 10));
            Assert.Equal($"Mission {n}", _test.Levels.CurrentLevelName);
        }
    }

    /// <summary>
    /// Two different reasons for having no next level: the order has ended, or the running scene
    /// has no place in it.
    /// </summary>
    [Theory]
    [InlineData("Mission 100", "'Mission 100' is the last level")]
    [InlineData("ui", "'ui' plays no level")]
    public void LoadNextLevel_WithNoLevelToFollow_LogsOneErrorAndLoadsNothing(string from, string message)
    {
        _test.LoadSceneDirectly(from);
        ExpectedErrors.Expect(message);

        Assert.Null(_test.Levels.LoadNextLevel());
        // Ten frames give a load started by mistake the time to switch the scene and be noticed.
        _test.Engine.Step(10);

        Assert.Equal(from, _test.Engine.Scenes.ActiveSceneName);
        var error = Assert.Single(_test.Errors);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// "ui" is refused although its scene is registered, because LoadLevel goes by the level list
    /// and not by the scenes.
    /// </summary>
    [Theory]
    [InlineData("Mission 101")]
    [InlineData("mission 7")]
    [InlineData("Mission07")]
    [InlineData("Mission  7")]
    [InlineData("ui")]
    [InlineData("")]
    public void LoadLevel_OfANameThatIsNoLevel_LogsOneErrorNamingItAndTheLevelsThereAre(string name)
    {
        _test.LoadSceneDirectly("LevelMenu");
        ExpectedErrors.Expect($"'{name}'");

        Assert.False(_test.Levels.LoadLevel(name));
        _test.Engine.Step(3);

        Assert.Equal("LevelMenu", _test.Engine.Scenes.ActiveSceneName);
        var error = Assert.Single(_test.Errors);
        Assert.Contains($"'{name}'", error, StringComparison.Ordinal);
        Assert.Contains("Mission 1 \u2026 Mission 100, MainMenu, LevelMenu", error, StringComparison.Ordinal);
    }

    [Fact]
    public void LoadLevel_OfALevelWhoseSceneIsNotRegistered_LogsOneErrorAndLoadsNothing()
    {
        // Needs an engine of its own with a single scene, since the shared one registers them all.
        // Mission 4 is a proper level name here, so the refusal comes from the missing scene, and
        // the error is read from this engine's log.
        var test = new LevelTestEngine(["LevelMenu"]);
        test.LoadSceneDirectly("LevelMenu");
        ExpectedErrors.Expect("no scene 'Mission 4'");

        Assert.False(test.Levels.LoadLevel("Mission 4"));
        test.Engine.Step(3);

        Assert.Equal("LevelMenu", test.Engine.Scenes.ActiveSceneName);
        Assert.Contains("no scene 'Mission 4'", Assert.Single(test.Log.At(LogLevel.Error)).Message, StringComparison.Ordinal);
    }
}
