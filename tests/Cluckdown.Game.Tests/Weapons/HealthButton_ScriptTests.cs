/*
 * Checks the heal button in a loaded mission: when it can be pressed, what a press heals and
 * costs, and how the heal key drives it. Tests load "Mission 1", change the player's hit points
 * and step again, because the button and the pack label follow the state on a step. The pack count
 * is static, and classes in one xUnit collection do not run in parallel, so tests here do not
 * change it under one another.
 */
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Mission;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

[Collection(GameTestCollection.Name)]
public sealed class HealthButton_ScriptTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);

    /// <summary>
    /// Searches the engine at each read, so it finds the script only after a mission has been
    /// loaded.
    /// </summary>
    private HealthButton_Script Script => _test.Engine.FindObjectOfType<HealthButton_Script>()!;

    /// <summary>
    /// The limit is exclusive: 99.5 hit points allow a press and 100 does not. A count of -2
    /// disables the button, yet the label still shows "-2".
    /// </summary>
    [Theory]
    [InlineData(0, 60f, false)]
    [InlineData(3, 100f, false)]
    [InlineData(3, 120f, false)]
    [InlineData(3, 99.5f, true)]
    [InlineData(1, 60f, true)]
    [InlineData(-2, 10f, false)]
    public void TheButton_CanBePressed_OnlyWithAPackLeftAndHitPointsBelowAHundred(int packs, float hitPoints, bool usable)
    {
        Variables.totalHealthPacks = packs;
        _test.Load("Mission 1");
        _test.Step();
        _test.Player.hitPoints = hitPoints;

        _test.Step();

        Assert.Equal(usable, Script.HealthButton!.Interactable);
        Assert.Equal(packs.ToString(System.Globalization.CultureInfo.InvariantCulture), Script.RemainingHealthPacks!.Value);
    }

    [Fact]
    public void WithNoPacks_TheButtonIsDisabledFromTheFirstFrame()
    {
        Variables.totalHealthPacks = 0;

        _test.Load("Mission 1");

        Assert.False(Script.HealthButton!.Interactable);
    }

    [Fact]
    public void APress_HealsAHundredUpToTheMaximum_UsesAPack_AndSaves()
    {
        // No pack count is set here, so the asserts rely on a start of 3 packs.
        _test.Load("Mission 1");
        _test.Step();
        _test.Player.hitPoints = 60f;
        _test.Step();

        Assert.True(Script.HealthButton!.Click());
        // 60 + 100 would be 160, so the heal stops at 100.
        Assert.Equal(100f, _test.Player.hitPoints);
        Assert.Equal(2, Variables.totalHealthPacks);
        Assert.Equal(2, _test.Engine.Prefs.GetInt("totalHealthPacks", 0));
        // The click changes the count at once, but the label keeps its old text until the next
        // step.
        Assert.Equal("3", Script.RemainingHealthPacks!.Value);
        _test.Step();
        Assert.Equal("2", Script.RemainingHealthPacks.Value);
        Assert.False(Script.HealthButton.Interactable);
    }

    [Fact]
    public void APress_WhileTheHitPointsAreBelowOne_UsesAPackAndHealsNothing()
    {
        _test.Load("Mission 1");
        _test.Step();
        _test.Player.hitPoints = 0.5f;

        Script.addhealth();

        Assert.Equal(0.5f, _test.Player.hitPoints);
        Assert.Equal(2, Variables.totalHealthPacks);
    }

    [Fact]
    public void TheHealKey_PressesTheButton_ButNotWhileTheGameIsFrozen()
    {
        _test.Load("Mission 1");
        _test.Step();
        _test.Player.hitPoints = 30f;
        _test.Step();
        _test.Engine.Time.TimeScale = 0f;
        _test.Hands.Tap(GameActions.Heal);
        _test.Step(2);
        Assert.Equal(30f, _test.Player.hitPoints);

        _test.Engine.Time.TimeScale = 1f;
        _test.Hands.Tap(GameActions.Heal);
        _test.Step(2);

        // The tap made while frozen was neither acted on nor kept for later: two taps cost one
        // pack, from 3 to 2.
        Assert.Equal(100f, _test.Player.hitPoints);
        Assert.Equal(2, Variables.totalHealthPacks);
    }
}
