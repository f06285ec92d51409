/*
 * Builds the level select in a bare engine, with only the services this test adds, and checks that
 * Escape loads the main menu without logging errors.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Tests.Levels;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Tests.Scenes;

public sealed class LevelSelectSceneTests
{
    [Fact]
    public void Back_GoesToTheMainMenu()
    {
        var test = new LevelTestEngine(["MainMenu"]);
        var keys = new TappedKeys();
        test.Engine.Input.AddSource(keys);
        test.Engine.Services.Add(new IconSet());
        test.Engine.Scenes.Register(LevelSelectScene.Name, LevelSelectScene.Build);
        test.LoadSceneDirectly(LevelSelectScene.Name);

        // Set after the scene is loaded, so the tap reaches the level select and not an earlier
        // frame.
        keys.Next = Key.Escape;
        test.Engine.Step(2);

        Assert.Equal("MainMenu", test.Levels.CurrentLevelName);
        Assert.Empty(test.Errors);
    }
}
