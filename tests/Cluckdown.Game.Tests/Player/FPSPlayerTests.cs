/*
 * Checks the player's health, hit feedback, death, bullet time and set-up on a fresh kit scene for
 * each test. Health tests set or damage the hit points and read them back. Bullet-time tests
 * change the engine's time scale and step through real seconds, since game time itself is slowed.
 * The last two check that the player's start sets time going and that its parts refer to each
 * other.
 */
using System.Numerics;
using Cluckdown.Game.Player;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Player;

public sealed class FPSPlayerTests
{
    private readonly KitTestScene _scene = new();

    private FPSPlayer Player => _scene.Player;

    /// <summary>
    /// Healing stops at 100, so 99 + 1 and 60 + 100 both give 100. Below 1 hit point nothing is
    /// added: 0.5 stays 0.5, while exactly 1 still heals to 31.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, 100f)]
    [InlineData(50f, 20f, 70f)]
    [InlineData(99f, 1f, 100f)]
    [InlineData(1f, 30f, 31f)]
    [InlineData(0.5f, 100f, 0.5f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(-20f, 100f, -20f)]
    public void Healing_RaisesTheHitPointsUpToTheMaximum_ButNotWhileBelowOne(float before, float heal, float after)
    {
        Player.hitPoints = before;
        Player.HealPlayer(heal);
        Assert.Equal(after, Player.hitPoints);

        // Starts over from the same value, because the hunger and thirst flag must not change the
        // result.
        Player.hitPoints = before;
        Player.HealPlayer(heal, isHungryThirsty: true);
        Assert.Equal(after, Player.hitPoints);
    }

    /// <summary>
    /// The player starts with 100, so 30 damage at a multiplier of 0.5 leaves 85. Zero, negative
    /// and NaN damage leave the hit points alone; a NaN let through would spoil every later sum.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f, 70f)]
    [InlineData(0.5f, 30f, 85f)]
    [InlineData(1f, 0f, 100f)]
    [InlineData(1f, -10f, 100f)]
    [InlineData(1f, float.NaN, 100f)]
    public void AHit_TakesItsDamageTimesTheMultiplier_AndNothingOrLessIsIgnored(float multiplier, float damage, float left)
    {
        Player.damageTakenMultiplier = multiplier;

        Player.ApplyDamage(damage, Vector3.UnitZ, new Vector3(0f, 0f, 5f), null, isPlayer: false, isExplosion: false);

        Assert.Equal(left, Player.hitPoints);
        Assert.False(Player.IsDead);
    }

    [Fact]
    public void AHitFromTheRight_FlashesTheScreen_AndLightsTheRightEdge()
    {
        var screen = Player.Screen!;

        // The attacker stands at x = 5 and the blow travels towards negative x, so it comes from
        // the player's right.
        Player.ApplyDamage(20f, -Vector3.UnitX, new Vector3(5f, 1.6f, 0f), null, false, false);

        Assert.True(screen.PainFlash!.DisplayAlpha > 0.2f);
        Assert.True(screen.Right!.DisplayAlpha > 0.9f);
        Assert.Equal(0f, screen.Left!.DisplayAlpha);
        _scene.StepSeconds(1);
        Assert.Equal(0f, screen.PainFlash.DisplayAlpha);
        Assert.Equal(0f, screen.Right.DisplayAlpha);
    }

    [Fact]
    public void TheLastHit_KillsThePlayer_WhoTakesNoMoreHitsAndNoHealing()
    {
        Player.ApplyDamage(120f);

        Assert.True(Player.IsDead);
        Assert.True(Player.Screen!.Fade!.GameObject.ActiveSelf);
        Player.ApplyDamage(10f);
        Player.HealPlayer(100f);
        // The total is 100 - 120 = -20, not clamped to zero. The later hit would have made it -30
        // and the healing would have raised it, so both were ignored.
        Assert.Equal(-20f, Player.hitPoints);
    }

    /// <summary>
    /// The 0.5 case shows that the scale found is put back, rather than a fixed 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void BulletTime_SlowsTheGameForItsRealSeconds_ThenPutsBackTheScaleItFound(float found)
    {
        _scene.Engine.Time.TimeScale = found;

        Player.ActivateBulletTime(2f);
        Assert.Equal(FPSPlayer.BulletTimeScale, _scene.Engine.Time.TimeScale);
        // The two steps fall on either side of the end, at 1.9 and 2.1 real seconds.
        _scene.StepSeconds(1.9);
        Assert.Equal(FPSPlayer.BulletTimeScale, _scene.Engine.Time.TimeScale);
        _scene.StepSeconds(0.2);

        Assert.Equal(found, _scene.Engine.Time.TimeScale);
        Assert.False(Player.InBulletTime);
    }

    [Fact]
    public void AMenuThatFreezesTheGameDuringBulletTime_KeepsItFrozen()
    {
        Player.ActivateBulletTime(1f);
        _scene.StepSeconds(0.5);
        // Acts as a menu opening halfway. Bullet time then runs out at 1 second and must not
        // overwrite the freeze.
        _scene.Engine.Time.TimeScale = 0f;

        _scene.StepSeconds(1);

        Assert.Equal(0f, _scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void BulletTimeCalledAgainWhileItRuns_LastsToTheLaterEnd_AndStillPutsBackTheScaleBeforeIt()
    {
        Player.ActivateBulletTime(1f);
        _scene.StepSeconds(0.5);
        // Moves the end from 1.0 to 1.5 seconds, so time is still slow at 1.4 and restored at 1.6.
        // The durations are not added up, which would give 2.0. This call finds the slowed scale
        // in force and must not remember it as the one to put back.
        Player.ActivateBulletTime(1f);

        _scene.StepSeconds(0.9);
        Assert.Equal(FPSPlayer.BulletTimeScale, _scene.Engine.Time.TimeScale);
        _scene.StepSeconds(0.2);

        Assert.Equal(1f, _scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void BulletTime_AskedForWhileTheGameIsFrozen_LeavesItFrozen()
    {
        _scene.Engine.Time.TimeScale = 0f;

        Player.ActivateBulletTime(1f);

        Assert.Equal(0f, _scene.Engine.Time.TimeScale);
        // The request is dropped, not kept waiting for the game to go on.
        Assert.False(Player.InBulletTime);
    }

    [Fact]
    public void ThePlayersStart_SetsGameTimeGoing()
    {
        // Freezes the engine during set-up, so the 1 read afterwards must come from the player's
        // start.
        var scene = new KitTestScene(engine => engine.Time.TimeScale = 0f);

        Assert.Equal(1f, scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void ThePlayer_IsTaggedAndOnThePlayersLayer_WithItsPartsWhereTheKitSaysTheyAre()
    {
        Assert.Equal(("Player", KitLayers.Player), (_scene.Root.Tag, _scene.Root.Layer));
        Assert.Same(_scene.Walker.Controller, _scene.Root.GetComponent<Engine.Physics.CharacterController>());
        Assert.Equal(KitLayers.Player, _scene.Walker.Controller.GameObject.Layer);
        Assert.Same(_scene.Weapons, Player.Weapons);
        // The link must hold in both directions: the weapons point back to the same player that
        // points to them.
        Assert.Same(Player, _scene.Weapons.playerController);
        var rig = Player.CameraObject.GetComponent<CameraControl>()!;
        Assert.Equal((_scene.Root, _scene.Weapons.GameObject), (rig.playerObj, rig.weaponObj));
        Assert.Equal("MainCamera", Player.CameraObject.Tag);
        Assert.Same(Player.CameraObject.GetComponent<Engine.Rendering.Camera>(), _scene.Engine.MainCamera);
    }
}
