/*
 * Checks what the player earns when an enemy with CharacterDamage dies: one reward of 30 to 70,
 * one count, a popup and an immediate save. Tests kill an enemy from the EnemyStage, by Hit, by
 * Deal or by calling KillMonster, and then compare the static totals in Variables and LevelManager
 * with each other and with the store. The reward varies, so it is read back as the change in
 * playerMoneyGained. Those totals are static and outlive an enemy, which is why tests set them or
 * take a difference.
 */
using System.Numerics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class CharacterDamageTests
{
    private readonly EnemyStage _stage = new();

    /// <summary>
    /// These names are only keys for the switch in Deal. One without a case there falls to the
    /// default, a hit straight on the health.
    /// </summary>
    public static TheoryData<string> Dealers => new() { "player's shot on the head", "player's shot on the chest", "arrow", "grenade", "mine", "rooster", "damage zone", "straight to the health" };

    [Theory]
    [MemberData(nameof(Dealers))]
    public void EveryDeath_IsPaidOnce_WhateverDealtIt(string dealer)
    {
        var enemy = _stage.Enemy(hitPoints: 30f);
        Variables.playerMoney = 1000;
        Variables.playerMoneyGained = 0;

        // Even at 25 points a hit, the second passes 30, so at least the last hit lands on an
        // enemy already dead and must not pay again.
        for (var hit = 0; hit < 3; hit++)
            Deal(enemy, dealer);

        var reward = Variables.playerMoneyGained;
        Assert.True(enemy.Health.IsDead);
        Assert.InRange(reward, CharacterDamage.LeastReward, CharacterDamage.MostReward);
        Assert.Equal(1000 + reward, Variables.playerMoney);
        Assert.Equal(reward, LevelManager.moneyGainedText);
        Assert.Equal(1, LevelManager.EnimesToKill);
        Assert.True(LevelManager.EnemyKilled_PopUp1!.ActiveSelf);
    }

    [Fact]
    public void EachKill_ShowsItsOwnReward_AndCountsOne()
    {
        var rewards = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The total keeps growing over the five kills, so each reward is the difference across
            // one kill.
            var before = Variables.playerMoneyGained;
            _stage.Enemy(hitPoints: 10f, at: new Vector3(i, 0f, 5f)).Hit(50f);
            rewards.Add(Variables.playerMoneyGained - before);
            Assert.Equal(rewards[^1], LevelManager.moneyGainedText);
        }

        Assert.Equal(5, LevelManager.EnimesToKill);
        Assert.Equal(rewards.Sum(), Variables.playerMoneyGained);
    }

    [Fact]
    public void AKillWithoutAPopup_StillPaysSavesAndCounts()
    {
        LevelManager.EnemyKilled_PopUp1 = null;
        var enemy = _stage.Enemy(hitPoints: 10f);

        enemy.Hit(50f);

        Assert.Equal(1, LevelManager.EnimesToKill);
        Assert.True(Variables.playerMoneyGained > 0);
        // The store key is the field's own name, so renaming the field also changes where the
        // value is saved.
        Assert.Equal(Variables.playerMoneyGained, _stage.Game.Store.GetInt(nameof(Variables.playerMoneyGained), 0));
    }

    [Fact]
    public void KillMonster_RewardsEveryWholeNumberFrom30To70_AndNothingElse()
    {
        var health = _stage.Enemy().Health as CharacterDamage;
        var seen = new HashSet<int>();

        // There are 41 possible rewards. If they are equally likely, 2000 draws miss a given one
        // with a chance below one in 10^20, so the test does not fail by luck.
        for (var kill = 0; kill < 2000; kill++)
        {
            var before = Variables.playerMoneyGained;
            health!.KillMonster();
            seen.Add(Variables.playerMoneyGained - before);
        }

        // The second argument of Range is a count, so 30 and 41 give 30 to 70 with both ends
        // included.
        Assert.Equal(Enumerable.Range(30, 41), seen.Order());
    }

    [Fact]
    public void TheReward_IsSavedAtOnce()
    {
        var enemy = _stage.Enemy(hitPoints: 10f);
        Variables.playerMoney = 500;

        enemy.Hit(20f);

        Assert.Equal(Variables.playerMoney, _stage.Game.Store.GetInt(nameof(Variables.playerMoney), 0));
        Assert.Equal(Variables.playerMoneyGained, _stage.Game.Store.GetInt(nameof(Variables.playerMoneyGained), 0));
        Assert.True(Variables.playerMoney > 500);
    }

    /// <summary>
    /// Strikes once in the way the named dealer does, through a body part except in the default
    /// case. What differs is the damage, the attacker, and the last two flags, which say whether
    /// the player dealt it and whether it was an explosion.
    /// </summary>
    private void Deal(TestEnemy enemy, string dealer)
    {
        var at = Vector3.Zero;
        var player = _stage.Player.Transform;
        switch (dealer)
        {
            case "player's shot on the head":
                enemy.Head.ApplyDamage(25f, Vector3.UnitZ, at, player, true, false);
                break;
            case "player's shot on the chest":
            case "arrow":
                enemy.Chest.ApplyDamage(60f, Vector3.UnitZ, at, player, true, false);
                break;
            case "grenade":
            case "mine":
                // The blast is placed 1 m to the side of the enemy and has no attacker, so the
                // reward must not depend on one being given.
                enemy.Chest.ApplyDamage(160f, Vector3.UnitY, enemy.Root.Transform.Position - Vector3.UnitX, null, false, true);
                break;
            case "rooster":
                // The attacker is an object other than the player, made anew for each hit, yet the
                // kill is expected to pay all the same.
                enemy.Chest.ApplyDamage(4f * 10f, Vector3.UnitZ, at, _stage.Engine.CreateObject("Rooster").Transform, false, false);
                break;
            case "damage zone":
                enemy.Chest.ApplyDamage(40f, Vector3.UnitY, at, null, false, false);
                break;
            default:
                ((IDamageReceiver)enemy.Health).ApplyDamage(40f, Vector3.UnitZ, at, player, true, false);
                break;
        }
    }
}
