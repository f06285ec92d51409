using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class KeyBindingsTests
{
    public static TheoryData<string, Key, string> Captures => new()
    {
        // action, key pressed while waiting, what it is bound to after
        { "Jump", Key.F, "F" },
        { "Jump", Key.Escape, "Space" },
        { "Pause", Key.Escape, "Escape" },
        { "Pause", Key.P, "P" },
        { "MoveForward", Key.Up, "Up" },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void AKeyPressedWhileWaiting_BecomesTheActionsKey_AndEscGivesUpExceptForPause(string actionName, Key key, string bound)
    {
        var (run, bindings) = SettingsOpen();
        var (button, shown) = Row(run, actionName);

        Assert.True(button.Click());
        run.Game.Engine.Step(1);
        Assert.Equal(KeyBindings.Waiting, shown.Value);
        Assert.True(run.Game.Engine.Input.KeyboardHeld);
        run.Tap(key);

        var action = run.Game.Engine.Input.Actions.Find(actionName)!;
        Assert.Equal(bound, ActionMap.Format(run.Game.Engine.Input.Actions.BindingsOf(action)));
        Assert.Equal(bound, shown.Value);
        Assert.Null(bindings.Capturing);
        Assert.False(run.Game.Engine.Input.KeyboardHeld);
        // The key that ended the wait went nowhere else: the settings are still open.
        Assert.True(run.Manager.SettingPanal!.ActiveSelf);
        if (bound != ActionMap.Format(action.Defaults))
            Assert.Equal(bound, run.Game.Store.GetString("Bindings." + actionName));
    }

    [Fact]
    public void Reset_PutsEveryKeyBack_AndKeepsThatForTheNextStart()
    {
        var (run, bindings) = SettingsOpen();
        Row(run, "Heal").Button.Click();
        run.Game.Engine.Step(1);
        run.Tap(Key.J);
        Assert.Equal("J", run.Game.Store.GetString("Bindings.Heal"));

        bindings.ResetToDefaults();

        Assert.Equal("H", run.Game.Store.GetString("Bindings.Heal"));
        Assert.Equal("H", Row(run, "Heal").Shown.Value);
        Assert.True(run.Game.Engine.Input.Actions.BindingsOf(GameActions.Heal).SequenceEqual(GameActions.Heal.Defaults));
    }

    [Fact]
    public void AStoredKeyThatDoesNotExist_LeavesTheUsualKey_WithOneWarning()
    {
        var game = new GameTestEngine();
        game.Store.SetString("Bindings.Jump", "Banana");

        var (run, _) = SettingsOpen(game);

        Assert.Equal("Space", Row(run, "Jump").Shown.Value);
        Assert.Single(run.Game.Lines(LogLevel.Warning), l => l.Contains("Bindings.Jump", StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingTheSettingsWhileWaiting_GivesTheKeyboardBack()
    {
        var (run, bindings) = SettingsOpen();
        Row(run, "Sprint").Button.Click();
        run.Game.Engine.Step(1);

        run.Manager.SettingPanal!.SetActive(false);

        Assert.Null(bindings.Capturing);
        Assert.False(run.Game.Engine.Input.KeyboardHeld);
    }

    private static (MenuSceneRun Run, KeyBindings Bindings) SettingsOpen(GameTestEngine? game = null)
    {
        var run = new MenuSceneRun(game: game).WithoutPopups();
        run.Manager.SettingButtonPressed();
        run.Game.Engine.Step(2);
        return (run, run.Game.Engine.FindObjectOfType<KeyBindings>()!);
    }

    private static (Button Button, Text Shown) Row(MenuSceneRun run, string action)
    {
        var button = run.Game.Engine.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == action);
        return (button, button.GetComponentInChildren<Text>()!);
    }
}
