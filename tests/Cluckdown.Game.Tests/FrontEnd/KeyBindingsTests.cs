/*
 * Drives the key rows of the settings screen in the real menu scene: click a row, press something,
 * then check the action map, the row's text and the store. SettingsOpen clears the popups, opens
 * the settings and returns the run with its KeyBindings; Row finds an action's button and the text
 * inside it. Tap runs two frames by itself, so its outcome can be read as soon as it returns.
 */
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
    /// <summary>
    /// A press replaces only the binding of its own device, so F over "Space, PadA" gives "F,
    /// PadA". Escape and PadB leave Jump as it was but are taken as bindings for Pause. MoveForward
    /// begins with W alone, so a pad press adds a second binding to it.
    /// </summary>
    public static TheoryData<string, string, string, string> Captures => new()
    {
        // action, what is pressed while waiting, what is stored after, what the row shows
        { "Jump", "F", "F, PadA", "F / Pad A" },
        { "Jump", "Escape", "Space, PadA", "Space / Pad A" },
        { "Jump", "PadX", "Space, PadX", "Space / Pad X" },
        { "Jump", "PadB", "Space, PadA", "Space / Pad A" },
        { "Pause", "Escape", "Escape, PadStart", "Esc / Pad Menu" },
        { "Pause", "P", "P, PadStart", "P / Pad Menu" },
        { "Pause", "PadB", "Escape, PadB", "Esc / Pad B" },
        { "Heal", "PadRightTrigger", "H, PadRightTrigger", "H / Pad RT" },
        { "MoveForward", "Up", "Up", "↑" },
        { "MoveForward", "PadDPadUp", "W, PadDPadUp", "W / Pad D↑" },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void APressWhileWaiting_TakesThePlaceOfThatDevicesBinding_AndEscOrBGivesUpExceptForPause(string actionName, string pressed, string stored, string shownAfter)
    {
        var (run, bindings) = SettingsOpen();
        var (button, shown) = Row(run, actionName);

        Assert.True(button.Click());
        run.Game.Engine.Step(1);
        Assert.Equal(KeyBindings.Waiting, shown.Value);
        Assert.True(run.Game.Engine.Input.KeyboardHeld);
        // A name that does not parse throws, so a typing slip in the table shows as bad test data
        // and not as a failed binding.
        var press = InputBinding.TryParse(pressed, out var binding) ? binding.Value : throw new ArgumentException(pressed);
        // Code is a number from one of two enums and IsPad tells which, so the cast must follow it
        // to reach the right Tap overload.
        if (press.IsPad)
            run.Tap((PadButton)press.Code);
        else
            run.Tap((Key)press.Code);

        var action = run.Game.Engine.Input.Actions.Find(actionName)!;
        Assert.Equal(stored, ActionMap.Format(run.Game.Engine.Input.Actions.BindingsOf(action)));
        Assert.Equal(shownAfter, shown.Value);
        Assert.Null(bindings.Capturing);
        Assert.False(run.Game.Engine.Input.KeyboardHeld);
        // The press that ended the wait went nowhere else: the settings are still open.
        Assert.True(run.Manager.SettingPanal!.ActiveSelf);
        // The store is checked only when the bindings differ from the defaults. Rows that gave up,
        // or that pressed Escape for Pause, end on the defaults and claim nothing about what is
        // stored.
        if (stored != ActionMap.Format(action.Defaults))
            Assert.Equal(stored, run.Game.Store.GetString("Bindings." + actionName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEnterOrPadAThatStartsTheWait_IsNotTakenForTheNewBinding(bool pad)
    {
        var (run, bindings) = SettingsOpen();
        var (button, shown) = Row(run, "Jump");
        // With the focus on the button, Enter or pad A presses it through real input. Click would
        // bypass the input and could not show the starting press being mistaken for the new
        // binding.
        run.Game.Engine.UI.SetFocus(button);

        if (pad)
            run.Tap(PadButton.A);
        else
            run.Tap(Key.Enter);
        // Read before F is tapped, because that tap ends the wait and changes both values.
        var waiting = (bindings.Capturing, shown.Value);
        run.Tap(Key.F);

        Assert.Equal((GameActions.Jump, KeyBindings.Waiting), waiting);
        Assert.Equal("F, PadA", ActionMap.Format(run.Game.Engine.Input.Actions.BindingsOf(GameActions.Jump)));
    }

    [Fact]
    public void Reset_PutsEveryKeyBack_AndKeepsThatForTheNextStart()
    {
        var (run, bindings) = SettingsOpen();
        Row(run, "Heal").Button.Click();
        run.Game.Engine.Step(1);
        run.Tap(Key.J);
        Assert.Equal("J, PadLeftBumper", run.Game.Store.GetString("Bindings.Heal"));

        bindings.ResetToDefaults();

        // The defaults are written over the stored J. Changing only the live bindings would bring
        // J back at the next start.
        Assert.Equal("H, PadLeftBumper", run.Game.Store.GetString("Bindings.Heal"));
        Assert.Equal("H / Pad LB", Row(run, "Heal").Shown.Value);
        Assert.True(run.Game.Engine.Input.Actions.BindingsOf(GameActions.Heal).SequenceEqual(GameActions.Heal.Defaults));
    }

    [Fact]
    public void AStoredKeyThatDoesNotExist_LeavesTheUsualKey_WithOneWarning()
    {
        var game = new GameTestEngine();
        // Must be stored before SettingsOpen, which installs the game and loads the menu on this
        // engine.
        game.Store.SetString("Bindings.Jump", "Banana");

        var (run, _) = SettingsOpen(game);

        Assert.Equal("Space / Pad A", Row(run, "Jump").Shown.Value);
        Assert.Single(run.Game.Lines(LogLevel.Warning), l => l.Contains("Bindings.Jump", StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingTheSettingsWhileWaiting_GivesTheKeyboardBack()
    {
        var (run, bindings) = SettingsOpen();
        Row(run, "Sprint").Button.Click();
        run.Game.Engine.Step(1);

        // No key is tapped and no frame runs, so switching the panel off must itself end the wait.
        // Otherwise the keyboard would stay held after the screen has gone.
        run.Manager.SettingPanal!.SetActive(false);

        Assert.Null(bindings.Capturing);
        Assert.False(run.Game.Engine.Input.KeyboardHeld);
    }

    /// <summary>
    /// Pass a game to prepare its store first; with null, MenuSceneRun makes a new one.
    /// </summary>
    private static (MenuSceneRun Run, KeyBindings Bindings) SettingsOpen(GameTestEngine? game = null)
    {
        var run = new MenuSceneRun(game: game).WithoutPopups();
        run.Manager.SettingButtonPressed();
        run.Game.Engine.Step(2);
        return (run, run.Game.Engine.FindObjectOfType<KeyBindings>()!);
    }

    private static (Button Button, Text Shown) Row(MenuSceneRun run, string action)
    {
        // Buttons are found by object name, which is the action's name. Single throws when none or
        // more than one matches, so these names must stay unique among the scene's buttons.
        var button = run.Game.Engine.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == action);
        return (button, button.GetComponentInChildren<Text>()!);
    }
}
