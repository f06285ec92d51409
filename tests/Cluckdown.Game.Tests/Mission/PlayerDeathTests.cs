/*
 * Follows a player's death from the killing hit to the lose menu, checking the black fade, the
 * menus, the pause flag and the time scale at chosen moments. Each test loads a mission, applies
 * more damage than the player has hit points, and steps past the 1.2-second fade. The fade and the
 * menu are read from the live scene, while the pause flag is static on the level manager.
 */
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class PlayerDeathTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);

    [Fact]
    public void ADeath_FadesToBlackOverOnePointTwoSeconds_ThenShowsTheLoseMenuOverItWithoutTheOutOfTimeBanner()
    {
        var manager = _test.Load("Mission 1");
        _test.Step();
        var fade = _test.Player.Screen!.Fade!;

        _test.Player.ApplyDamage(150f);
        _test.StepSeconds(0.6);

        Assert.True(fade.GameObject.ActiveSelf);
        // Halfway: 0.6 of 1.2 seconds gives an alpha of 0.5, compared to one decimal place.
        Assert.Equal(0.5f, fade.Image.Color.A, 1);
        Assert.False(manager.LoseMenu!.ActiveSelf);
        // Brings the total to 1.25 seconds, just past the end of the fade.
        _test.StepSeconds(0.65);

        Assert.True(manager.LoseMenu.ActiveSelf);
        Assert.False(manager.OutOfTime!.ActiveSelf);
        Assert.True(manager.FadeInImage!.ActiveSelf);
        Assert.Equal(["video"], _test.Video.Shown);
        Assert.True(LevelManager.paused);
        Assert.Equal(0f, _test.Engine.Time.TimeScale);
        Assert.Equal("died", manager.Outcome);
    }

    [Fact]
    public void WhileTheLoseMenuIsUp_TheBlackStays_UntilAButtonSetsTheGameGoing()
    {
        var manager = _test.Load("Mission 1");
        _test.Step();
        var fade = _test.Player.Screen!.Fade!;
        _test.Player.ApplyDamage(150f);
        _test.StepSeconds(1.3);

        // These five seconds pass with game time frozen, so the black must not start to clear.
        _test.StepSeconds(5);
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(1f, fade.Image.Color.A);

        // Stands in for a menu button by setting time going, after which the black clears within
        // 1.1 seconds.
        _test.Engine.Time.TimeScale = 1f;
        _test.StepSeconds(1.1);
        Assert.False(fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADeathWhileAResultMenuAlreadyFroze_FlipsPausedBack_AndLeavesTheGameFrozen()
    {
        _test.Load("Mission 1");
        _test.Step();
        _test.Player.ApplyDamage(150f);
        // Set by hand while the time scale is still 1. The end of the fade flips the flag rather
        // than setting it, so it comes out false and the scale stays at 1.
        LevelManager.paused = true;

        _test.StepSeconds(1.3);

        Assert.False(LevelManager.paused);
        Assert.Equal(1f, _test.Engine.Time.TimeScale);
        Assert.True(FPSPlayerIsDead());
    }

    private bool FPSPlayerIsDead() => _test.Engine.FindObjectOfType<FPSPlayer>() is { IsDead: true };
}
