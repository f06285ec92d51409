/*
 * Checks what keys, a gamepad, the window's focus and the player's death do to the mission's
 * menus, the time scale and the mouse capture. The constructor loads a mission and runs one more
 * frame, so each test starts in running play. A test then taps an action through the scripted
 * hands or a driven pad, lets frames pass, and reads the menu objects' active flags beside the
 * time scale. Opening shows within the tap's own frame, but closing is given 0.2 seconds, because
 * a menu stays up briefly after the game resumes.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class MissionControlsTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);
    private readonly LevelManager _manager;

    public MissionControlsTests()
    {
        _manager = _test.Load("Mission 1");
        _test.Step();
    }

    [Fact]
    public void Escape_OpensThePauseMenu_AndClosesItAgain()
    {
        Tap(GameActions.Pause);
        Assert.True(_manager.PauseMenu!.ActiveSelf);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);

        Tap(GameActions.Pause);
        _test.StepSeconds(0.2);

        Assert.False(_manager.PauseMenu.ActiveSelf);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
    }

    [Fact]
    public void EscapeInTheSettings_StepsBackToThePauseMenu()
    {
        Tap(GameActions.Pause);
        // Calls the button's handler directly, so the test does not depend on pointer or layout.
        _manager.SettingButtonPressed();
        _test.StepSeconds(0.2);
        Assert.True(_manager.SettingPanal!.ActiveSelf);

        Tap(GameActions.Pause);
        _test.StepSeconds(0.2);

        Assert.True(_manager.PauseMenu!.ActiveSelf);
        Assert.False(_manager.SettingPanal.ActiveSelf);
        // Stepping back is not resuming: the game must still be frozen under the pause menu.
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Attribute arguments must be constants, so each case carries the action's name and the test
    /// looks the action up by it.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameActions.Inventory))]
    [InlineData(nameof(GameActions.Pause))]
    public void TheInventoryKey_OpensTheInventory_AndItOrEscapeClosesIt(string closing)
    {
        Tap(GameActions.Inventory);
        Assert.True(_manager.InventoryPanal!.ActiveSelf);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);

        Tap(_test.Engine.Input.Actions.Find(closing)!);
        _test.StepSeconds(0.2);

        Assert.False(_manager.InventoryPanal.ActiveSelf);
        // Matters for the Pause case: the press that closes the inventory must not also open the
        // pause menu.
        Assert.False(_manager.PauseMenu!.ActiveSelf);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
    }

    [Fact]
    public void OnAResultMenu_EscapeAndTheInventoryKeyDoNothing()
    {
        // Lets the mission clock run out, which brings up the lose menu before the keys are tried.
        _manager.time = 0.1f;
        _test.StepSeconds(1.3);

        Tap(GameActions.Pause);
        Tap(GameActions.Inventory);

        Assert.False(_manager.PauseMenu!.ActiveSelf);
        Assert.False(_manager.InventoryPanal!.ActiveSelf);
        Assert.True(_manager.LoseMenu!.ActiveSelf);
    }

    [Fact]
    public void TheHud_StepsAsideForAResultMenu_ButStaysUnderThePauseMenu()
    {
        var hud = _test.Engine.Objects.First(o => o.Name == "HUD");
        Tap(GameActions.Pause);
        Assert.True(hud.ActiveSelf);
        // Closes the pause menu again, since the mission needs running time to reach its result.
        Tap(GameActions.Pause);
        _test.StepSeconds(0.2);

        // Five kills are enough to win this mission. The counter is static and outlives the test;
        // the scene's constructor sets it back to 0 for the next one.
        LevelManager.EnimesToKill = 5;
        _test.StepSeconds(1.2);

        Assert.True(_manager.WonMenu!.ActiveSelf);
        Assert.False(hud.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowsFocus_PausesTheGame()
    {
        // One frame is enough for the mission to notice the lost focus and freeze.
        _test.Engine.Application.IsFocused = false;
        _test.Step();

        Assert.True(_manager.PauseMenu!.ActiveSelf);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The two flags match on purpose: the game pauses exactly when the pad was in use.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PullingOutThePadBeingPlayedWith_PausesTheGame_ButNotAPadLeftAside(bool playedWithIt, bool paused)
    {
        var pad = new PadDriver(_test.Engine.Time);
        _test.Engine.Input.AddSource(pad);
        pad.Plug();
        // Pushing the stick is what makes this the pad being played with; otherwise it is only
        // plugged in and the player counts as using something else.
        if (playedWithIt)
            pad.Push(PadStick.Right, new Vector2(0.6f, 0f), 0.1);
        _test.StepSeconds(0.2);

        pad.Unplug();
        _test.Step(2);

        Assert.Equal(paused, _manager.PauseMenu!.ActiveSelf);
        // The disconnection is logged once in both cases, whether or not the game pauses.
        Assert.Single(_test.Game.Lines(LogLevel.Information), l => l == "Gamepad disconnected: Script pad.");
    }

    [Fact]
    public void ThePadsStartPauses_ItsBStepsBackFromTheSettingsThenResumes_AndItsBackOpensTheInventory()
    {
        var pad = new PadDriver(_test.Engine.Time);
        _test.Engine.Input.AddSource(pad);
        // Waits 0.2 seconds after each tap so that a closing menu is gone before its state is
        // read.
        void Press(PadButton button)
        {
            pad.Tap(button);
            _test.StepSeconds(0.2);
        }

        Press(PadButton.Start);
        // States are stored as the sequence goes, because the next button changes them, and are
        // compared together at the end.
        var paused = _manager.PauseMenu!.ActiveSelf;
        _manager.SettingButtonPressed();
        _test.StepSeconds(0.2);
        Press(PadButton.B);
        var backInPause = (_manager.PauseMenu.ActiveSelf, _manager.SettingPanal!.ActiveSelf);
        // The same button now resumes, because the settings are closed and the pause menu is on
        // top.
        Press(PadButton.B);
        var resumed = (_manager.PauseMenu.ActiveSelf, _test.Engine.Time.TimeScale);
        Press(PadButton.Back);

        Assert.True(paused);
        Assert.Equal((true, false), backInPause);
        Assert.Equal((false, 1f), resumed);
        Assert.True(_manager.InventoryPanal!.ActiveSelf);
    }

    [Fact]
    public void TheMouse_IsCapturedWhilePlaying_AndFreeWithAMenuUpOrThePlayerDead()
    {
        Assert.True(_test.Engine.Input.CursorLocked);

        Tap(GameActions.Pause);
        Assert.False(_test.Engine.Input.CursorLocked);
        Tap(GameActions.Pause);
        _test.StepSeconds(0.2);
        Assert.True(_test.Engine.Input.CursorLocked);

        // Well above the player's 100 hit points, so this one hit kills.
        _test.Player.ApplyDamage(200f);
        _test.Step();
        Assert.False(_test.Engine.Input.CursorLocked);
    }

    [Fact]
    public void AMenuThatOpens_GetsTheKeyboardOnItsFirstButton()
    {
        Tap(GameActions.Pause);

        // Read one frame after the key, so focus must be set as the menu opens and without any
        // pointer movement.
        Assert.Equal("ResumeButton", _test.Engine.UI.FocusedControl?.GameObject.Name);
    }

    private void Tap(Engine.Input.InputAction action)
    {
        _test.Hands.Tap(action);
        _test.Step();
    }
}
