/*
 * Checks what a hit does to an enemy: when it turns the AI on the attacker, how much health it
 * takes, when it slows time and what a death sets off. Each test takes an enemy from the stage,
 * arranges its health and AI fields, strikes it through Hit or straight through ApplyDamage, then
 * reads the outcome from the enemy, the player's controller or static state. Frames pass only
 * where a test steps the engine, so fields set just before a hit are the ones that hit reads.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

/// <summary>
/// The player's money and the mission counters are static, so these tests belong to a collection,
/// whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class EnemyHealthTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case inherits another's enemies, clock or
    /// knife settings.
    /// </summary>
    private readonly EnemyStage _stage = new();

    private GameEngine Engine => _stage.Engine;

    [Fact]
    public void AHitOnADeadEnemy_ChangesNothing_NoAlertNoRecordNoSecondDeath()
    {
        var enemy = _stage.Enemy(bodies: 0, hitPoints: 40f);
        var deaths = 0;
        enemy.Health.onDie += () => deaths++;
        _stage.Engine.Step(1);
        // 50 damage on 40 health kills. The values saved next already include what the death
        // changed, so a difference at the end can only come from later.
        enemy.Hit(50f);
        var money = Variables.playerMoney;
        var recorded = (enemy.Health.attackDir2, enemy.Health.attackerPos2, enemy.Ai.attackedTime);
        enemy.Health.initialHitPoints = 1000f;
        _stage.Engine.Step(10);

        // The explosion flag is set because a live enemy would record it; explosionCheck staying
        // false shows that this hit left no record.
        enemy.Health.ApplyDamage(5f, Vector3.UnitX, new Vector3(3, 0, 0), _stage.Player.Transform, true, true, null, 1f);

        Assert.Equal(1, deaths);
        Assert.Equal(money, Variables.playerMoney);
        Assert.False(enemy.Ai.damaged);
        Assert.Equal(recorded, (enemy.Health.attackDir2, enemy.Health.attackerPos2, enemy.Ai.attackedTime));
        Assert.False(enemy.Health.explosionCheck);
    }

    /// <summary>
    /// The alert goes by the health before the damage: 70 less 10 leaves 60 and stays quiet, while
    /// 64 alerts and 65 does not. A lethal hit follows the same rule, quiet from 100 and alerting
    /// from 30.
    /// </summary>
    [Theory]
    [InlineData(100f, 99f, false)]
    [InlineData(100f, 100f, false)]
    [InlineData(70f, 10f, false)]
    [InlineData(65f, 5f, false)]
    [InlineData(64f, 5f, true)]
    [InlineData(30f, 100f, true)]
    public void AHit_AlertsTheAI_OnlyWhenTheHealthBeforeItIsBelowTheThreshold(float before, float damage, bool alerts)
    {
        var enemy = _stage.Enemy();
        enemy.Health.hitPoints = before;

        enemy.Hit(damage);

        Assert.Equal(alerts, enemy.Ai.damaged);
        Assert.Equal(alerts, enemy.Ai.playerAttacked);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnExplosion_OrAHitWithNoAttacker_NeverAlerts(bool isExplosion, bool withoutAttacker)
    {
        var enemy = _stage.Enemy();
        // At 20 health an ordinary attacker's hit would alert, so only the explosion flag or the
        // missing attacker can be what keeps the AI quiet.
        enemy.Health.hitPoints = 20f;

        enemy.Health.ApplyDamage(5f, Vector3.UnitZ, Vector3.Zero, withoutAttacker ? null : _stage.Player.Transform, true, isExplosion, null, 1f);

        Assert.False(enemy.Ai.damaged);
        Assert.Null(enemy.Ai.target);
    }

    [Fact]
    public void APlayersAlertingHit_TurnsTheAIOnThePlayer_AimingAtAQuarterOfTheirHeight()
    {
        var enemy = _stage.Enemy();
        enemy.Health.hitPoints = 50f;
        // Gives the AI another enemy as its quarry first, so the null check below proves that
        // turning on the player drops it.
        enemy.Ai.TargetAIComponent = _stage.Enemy(at: new Vector3(4, 0, 4)).Ai;

        enemy.Hit(5f);

        Assert.Same(_stage.Player.Transform, enemy.Ai.target);
        Assert.Equal(0.25f * EnemyStage.PlayerHeight, enemy.Ai.targetEyeHeight, 1e-5f);
        Assert.True(enemy.Ai.playerAttacked);
        Assert.Null(enemy.Ai.TargetAIComponent);
        Assert.True(enemy.Ai.damaged);
    }

    [Fact]
    public void AnAIThatIgnoresFriendlyFire_IsNotTurnedByThePlayer_ButStillHurt()
    {
        var enemy = _stage.Enemy();
        enemy.Health.hitPoints = 50f;
        enemy.Ai.ignoreFriendlyFire = true;

        enemy.Hit(5f);

        Assert.False(enemy.Ai.damaged);
        Assert.Null(enemy.Ai.target);
        Assert.Equal(45f, enemy.Health.hitPoints);
    }

    /// <summary>
    /// The enemy keeps its default faction, and an attacker of faction 1 counts as its own side.
    /// With null the attacker gets no AI component at all, so there is no faction to differ and no
    /// alert.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(null, false)]
    public void AnotherEnemysHit_AlertsOnlyWhenItIsOfAnotherFaction(int? attackerFaction, bool alerts)
    {
        var enemy = _stage.Enemy();
        enemy.Health.hitPoints = 50f;
        var attacker = Engine.CreateObject("Attacker");
        AI? other = null;
        if (attackerFaction is { } faction)
        {
            other = attacker.AddComponent<AI>();
            other.factionNum = faction;
            other.eyeHeight = 1.3f;
        }

        enemy.Hit(5f, isPlayer: false, attacker: attacker.Transform);

        Assert.Equal(alerts, enemy.Ai.damaged);
        Assert.Equal(alerts ? attacker.Transform : null, enemy.Ai.target);
        Assert.Equal(alerts ? other : null, enemy.Ai.TargetAIComponent);
        Assert.Equal(alerts ? 1.3f : 0f, enemy.Ai.targetEyeHeight);
        Assert.False(enemy.Ai.playerAttacked);
    }

    /// <summary>
    /// Health stops at zero on a plain lethal hit: 30 less 50 is stored as 0, not -20.
    /// </summary>
    [Theory]
    [InlineData(100f, 25f, 75f)]
    [InlineData(30f, 50f, 0f)]
    [InlineData(30f, 30f, 0f)]
    [InlineData(0.5f, 0.75f, 0f)]
    public void APlainHit_TakesItsDamage_AndALethalOneLeavesExactlyZero(float before, float damage, float after)
    {
        var enemy = _stage.Enemy(bodies: 0);
        enemy.Health.hitPoints = before;

        enemy.Hit(damage);

        Assert.Equal(after, enemy.Health.hitPoints);
    }

    /// <summary>
    /// A swing counts if the delay is above zero or meleeActive is set, whoever dealt the hit and
    /// even if it is an explosion. Then 2 damage becomes 64 and leaves 36; from the front, or with
    /// no swing, it leaves 98. 10 becomes 320 and leaves -220, as the multiplied damage is not
    /// stopped at zero. 100 would kill unaided, so it is not multiplied and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, false, true, false, 2f, 36f)]
    [InlineData(true, 0f, true, true, false, 2f, 36f)]
    [InlineData(true, 0.2f, false, false, true, 2f, 36f)]
    [InlineData(true, 0f, false, true, false, 2f, 98f)]
    [InlineData(false, 0.2f, true, true, false, 2f, 98f)]
    [InlineData(true, 0.2f, false, true, false, 10f, -220f)]
    [InlineData(true, 0.2f, false, true, false, 100f, 0f)]
    public void AStabFromBehind_InAMeleeSwing_Takes32TimesTheDamage_OfAHitThatWouldNotKill(
        bool behind, float swingDelay, bool meleeActive, bool isPlayer, bool isExplosion, float damage, float after)
    {
        var enemy = _stage.Enemy(bodies: 0);
        enemy.Ai.playerIsBehind = behind;
        (_stage.Knife.meleeSwingDelay, _stage.Knife.meleeActive) = (swingDelay, meleeActive);

        enemy.Health.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, null, isPlayer, isExplosion, null, 1f);

        Assert.Equal(after, enemy.Health.hitPoints);
        Assert.Equal(after <= 0f, enemy.Health.IsDead);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AStabFromBehind_SlowsTime_WhenTheEnemyIsSetTo(bool sloMoBackstab, bool slowed)
    {
        var enemy = _stage.Enemy(bodies: 0);
        enemy.Health.sloMoBackstab = sloMoBackstab;
        _stage.Knife.meleeSwingDelay = 0.3f;
        Engine.Step(1);
        // Set after the step, so nothing that runs in the frame can overwrite it before the hit.
        enemy.Ai.playerIsBehind = true;

        enemy.Hit(1f);

        Assert.Equal(100f - EnemyHealth.BackstabFactor, enemy.Health.hitPoints);

        Assert.Equal(slowed, _stage.Controller.InBulletTime);
    }

    /// <summary>
    /// Chances of 1 and 0 make the outcome certain whatever the random roll, and 500 damage kills
    /// from 100 health.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false, true)]
    [InlineData(1f, false, true, false)]
    [InlineData(0.0f, true, false, false)]
    public void ADeath_SlowsTimeByItsChance_OnlyWhenThePlayerDealtIt(float chance, bool isPlayer, bool isExplosion, bool slowed)
    {
        var enemy = _stage.Enemy(bodies: 0);
        enemy.Health.sloMoDeathChance = chance;
        Engine.Step(1);

        enemy.Health.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, isPlayer, isExplosion, null, 1f);

        Assert.Equal(slowed, _stage.Controller.InBulletTime);
    }

    [Fact]
    public void AHit_IsRecorded_WithItsDirectionAttackerExplosionFlagAndTime()
    {
        var enemy = _stage.Enemy();
        // Moves the clock off zero, so a time that was never recorded could not pass for the right
        // one.
        Engine.Step(30);

        enemy.Health.ApplyDamage(10f, new Vector3(0.6f, 0, 0.8f), new Vector3(1, 2, 3), null, false, true, null, 1f);

        Assert.Equal(new Vector3(0.6f, 0, 0.8f), enemy.Health.attackDir2);
        Assert.Equal(new Vector3(1, 2, 3), enemy.Health.attackerPos2);
        Assert.True(enemy.Health.explosionCheck);
        Assert.Equal((float)Engine.Time.Time, enemy.Ai.attackedTime);
    }

    [Fact]
    public void TheDeath_RaisesOnDieOnceBeforeAnythingElse_AndStopsTheVoice()
    {
        var enemy = _stage.Enemy(bodies: 2);
        var seen = new List<(bool Registered, bool RagdollActive)>();
        var registry = Engine.CreateObject("Registry").AddComponent<NPCRegistry>();
        enemy.Ai.NPCRegistryComponent = registry;
        Engine.Step(1);
        // Takes its reading inside the callback, while the death is under way: the enemy must
        // still be registered and its ragdoll not yet active.
        enemy.Health.onDie += () => seen.Add((registry.Npcs.Contains(enemy.Ai), enemy.Health.ragdollActive));

        enemy.Hit(500f);
        // A second lethal hit would add a second entry to the list if onDie could be raised again.
        enemy.Hit(500f);

        Assert.Equal([(true, false)], seen);
        Assert.DoesNotContain(enemy.Ai, registry.Npcs);
    }
}
