/*
 * Runs the level menu in a test engine and checks that its money label is read once at the start
 * and that going back waits a tenth of a second before loading.
 */
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class LevelMenuTests
{
    private readonly GameTestEngine _game = new();

    [Fact]
    public void TheMoney_IsShownAsItWasWhenTheMenuStarted()
    {
        Variables.playerMoney = 10000;
        var menu = Menu();
        _game.Engine.Step(1);

        // Changed only after the first step, so a label that followed the variable would read 5.
        Variables.playerMoney = 5;
        _game.Engine.Step(5);

        Assert.Equal("10000", menu.MoneyText!.Value);
    }

    [Fact]
    public void Back_LoadsTheMainMenuATenthOfASecondAfterThePress()
    {
        var loaded = false;
        _game.Engine.Scenes.Register(SceneNames.MainMenu, _ => loaded = true);
        var menu = Menu();
        _game.Engine.Step(1);

        menu.BackButtonPressed1();
        // 0.09 s is just short of the wait; two more steps of 0.02 bring it to 0.13.
        _game.Engine.Step(1, 0.09f);
        Assert.False(loaded);
        _game.Engine.Step(2, 0.02f);

        Assert.True(loaded);
    }

    private LevelMenu Menu()
    {
        var menu = _game.Engine.CreateObject("LevelMenu").AddComponent<LevelMenu>();
        menu.MoneyText = _game.Engine.CreateObject("Money", menu.Transform).AddComponent<Text>();
        return menu;
    }
}
