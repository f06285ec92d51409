/*
 * Follows the player from the loadout to the level select and back to the main menu with Escape.
 * Both tests start from a real menu run and step frames, so scene loads finish before the active
 * scene is read.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

[Collection(GameTestCollection.Name)]
public sealed class LevelMenuSceneTests
{
    [Fact]
    public void ChooseAMission_InTheLoadout_OpensTheLevelSelect_WithTheMoneyOfThatMoment()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.LevelMenu();

        Assert.True(run.Game.Engine.RunUntil(() => run.Game.Engine.Scenes.ActiveSceneName == SceneNames.LevelMenu, 10));
        run.Game.Engine.Step(2);
        // Changed once the scene is open: the text must still say 10000, the sum at opening, and
        // not follow the variable.
        Variables.playerMoney = 1;
        run.Game.Engine.Step(2);

        var menu = run.Game.Engine.FindObjectOfType<LevelMenu>()!;
        Assert.Equal("10000", menu.MoneyText!.Value);
        Assert.NotNull(run.Game.Engine.FindObjectOfType<LevelSelector>());
        Assert.True(menu.World1Panal!.ActiveSelf);
        Assert.False(menu.World2Panal!.ActiveSelf);
        Assert.Equal("Mission1", run.Game.Engine.UI.FocusedControl!.GameObject.Name);
    }

    [Fact]
    public void EscapeInTheLevelMenu_GoesBackToTheMainMenu()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Game.Engine.Scenes.LoadScene(SceneNames.LevelMenu);
        run.Game.Engine.Step(2);

        // Counted after the level menu has loaded, so the rise of exactly one below belongs to
        // Escape alone; a key handled twice would give two.
        var menusBefore = MenuLoads(run);

        run.Tap(Key.Escape);
        run.Game.Engine.Step(10);

        Assert.Equal(SceneNames.MainMenu, run.Game.Engine.Scenes.ActiveSceneName);
        Assert.Equal(menusBefore + 1, MenuLoads(run));
    }

    private static int MenuLoads(MenuSceneRun run) =>
        run.Game.Lines(Cluckdown.Engine.Diagnostics.LogLevel.Information).Count(l => l == "Scene 'MainMenu' loaded.");
}
