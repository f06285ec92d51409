/*
 * Counts the gun's shots while a simulated mouse presses on the mission's menus, to check that a
 * press which belongs to a menu does not reach the weapon. The constructor adds the mouse, loads a
 * mission and runs frames until a loaded gun is ready. Each test then brings up a menu, notes the
 * shot count, presses or holds, and compares. Keys go through the scene's scripted hands, while
 * clicks go through the mouse, aimed at the button's rectangle on the screen.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Mission;

/// <summary>The mouse on the mission's menus, with a loaded gun in the hands: a click on a menu is never a shot.</summary>
[Collection(GameTestCollection.Name)]
public sealed class MenuClickTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);
    private readonly PersonInput _mouse = new();
    private readonly LevelManager _manager;

    public MenuClickTests()
    {
        _test.Engine.Input.AddSource(_mouse);
        // Loaded straight through the engine because the scene helper's Load takes the player's
        // weapons away, and these tests need a gun.
        _test.Engine.Scenes.LoadScene("Mission 1");
        _test.Step();
        _manager = _test.Manager;
        // Without a loaded gun that has finished switching, an unchanged shot count would prove
        // nothing.
        Assert.True(_test.Engine.RunUntil(() => Gun is { } gun && !Weapons.IsSwitching && gun.bulletsLeft > 0, 120, MissionTestScene.Frame));
    }

    private PlayerWeapons Weapons => _test.Player.Weapons!;

    /// <summary>
    /// Null while the weapon in hand has no GunFire, which keeps the constructor's wait going until
    /// a real gun is up.
    /// </summary>
    private WeaponBehavior? Gun => Weapons.CurrentWeaponBehavior is { } gun && gun.GetComponent<GunFire>() is not null ? gun : null;

    private int ShotsFired => Gun!.GetComponent<GunFire>()!.ShotsFired;

    public static TheoryData<string, string> PauseMenuButtons => new()
    {
        { "ResumeButton", "the game goes on" },
        { "SettingButton", "the settings open" },
    };

    [Theory]
    [MemberData(nameof(PauseMenuButtons))]
    public void AClickOnAPauseMenuButton_DoesWhatTheButtonSays_AndFiresNothing(string button, string what)
    {
        Tap(GameActions.Pause);
        var shots = ShotsFired;
        var rounds = Gun!.bulletsLeft;

        Click(button, heldFrames: 4);
        _test.StepSeconds(0.3);

        Assert.True(button == "ResumeButton" ? !_manager.PauseMenu!.ActiveSelf : _manager.SettingPanal!.ActiveSelf, what);
        Assert.Equal((shots, rounds), (ShotsFired, Gun.bulletsLeft));
    }

    [Fact]
    public void APressInTheMomentTheMenuLingersAfterResume_FiresOnlyOnceLetGoAndPressedAgain()
    {
        Tap(GameActions.Pause);
        var shots = ShotsFired;
        Click("ResumeButton", heldFrames: 0);
        // The moment under test: the game already runs at full speed while the menu is still
        // showing.
        Assert.True(_manager.PauseMenu!.ActiveSelf);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);

        // A second click of a double click, held on past the menu's going.
        _mouse.PressNext();
        _test.StepSeconds(0.5);
        Assert.False(_manager.PauseMenu.ActiveSelf);
        Assert.Equal(shots, ShotsFired);

        // Only a release followed by a new press counts as fire, and it gives exactly one shot.
        _mouse.ReleaseNext();
        _test.Step();
        _mouse.PressNext();
        _test.Step();

        Assert.Equal(shots + 1, ShotsFired);
    }

    [Fact]
    public void OnAResultMenu_APressAnywhere_FiresNothing()
    {
        // Leaves a tenth of a second on the mission clock, so the 1.3 seconds cover its running
        // out and the lose menu's arrival.
        _manager.time = 0.1f;
        _test.StepSeconds(1.3);
        Assert.True(_manager.LoseMenu!.ActiveSelf);
        var shots = ShotsFired;

        _mouse.Position = new(20f, 20f);
        _mouse.PressNext();
        _test.Step();
        _mouse.ReleaseNext();
        _test.Step();

        Assert.Equal(shots, ShotsFired);
    }

    [Fact]
    public void AScriptsHoldOfFireBegunInThePauseMenu_FiresNothingAfterTheResume()
    {
        Tap(GameActions.Pause);
        var shots = ShotsFired;
        // The hold is never let go, so fire is still down when the game resumes.
        _test.Hands.Hold(GameActions.Fire);
        _test.Step();
        _manager.ResumeButtonPressed();
        _test.StepSeconds(0.5);

        Assert.Equal(shots, ShotsFired);
    }

    private void Tap(InputAction action)
    {
        _test.Hands.Tap(action);
        _test.Step();
    }

    /// <summary>The pointer on the button and the left button pressed there; the release is left to the caller.</summary>
    private void Press(string button)
    {
        // A menu that came up this frame is laid out at the next.
        _test.Step();
        // Single fails on a missing or doubled button, and the filter passes over one of the same
        // name in a hidden menu.
        var target = _test.Engine.Objects.Single(o => o.Name == button && o.ActiveInHierarchy);
        _mouse.Position = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        _test.Step();
        _mouse.PressNext();
        _test.Step();
    }

    /// <summary>
    /// Press already runs one frame with the button down, so heldFrames adds to that: 0 is a
    /// one-frame click and 4 keeps it down for five.
    /// </summary>
    private void Click(string button, int heldFrames)
    {
        Press(button);
        _test.Step(heldFrames);
        _mouse.ReleaseNext();
        _test.Step();
    }
}
