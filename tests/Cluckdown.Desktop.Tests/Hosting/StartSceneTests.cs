/*
 * Checks how a requested start scene becomes the name of a registered scene, or null when none
 * fits, on an engine that knows just two scenes.
 */
using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class StartSceneTests
{
    /// <summary>
    /// "Mission7" finds the registered "Mission 7", but "mission7" gives null: the match minds its
    /// case.
    /// </summary>
    [Theory]
    [InlineData("ui", "ui")]
    [InlineData("Mission 7", "Mission 7")]
    [InlineData("Mission7", "Mission 7")]
    [InlineData("Mission8", null)]
    [InlineData("mission7", null)]
    [InlineData("Nowhere", null)]
    public void TheStartScene_IsASceneByName_OrTheSceneOfALevelInEitherMissionForm(string requested, string? scene)
    {
        var engine = new GameEngine();
        engine.Services.Add<ILevelProgress>(new LevelProgress(engine));
        engine.Scenes.Register("ui", _ => { });
        engine.Scenes.Register("Mission 7", _ => { });

        Assert.Equal(scene, StartScene.Resolve(engine, requested));
    }
}
