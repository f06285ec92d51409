/*
 * Checks what a hit on one body part of an enemy does to its health, its headshot state and its
 * collisions. Each test stages an enemy through EnemyStage, strikes a part directly or through the
 * Hit helper, then reads the enemy's health, the part's headShotState and the counters on
 * LevelManager. Those counters are static, so they are shared beyond a single test instance.
 * Damage and counters are read straight after the hit, while sounds, velocities and contacts need
 * the engine stepped first.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class LocationDamageTests
{
    private readonly EnemyStage _stage = new();

    private GameEngine Engine => _stage.Engine;

    /// <summary>
    /// The head's multiplier is 3, so a hit of 10 from the player takes 30 of the 100 hit points
    /// and leaves 70. From anyone else the same hit takes its bare 10, and in both cases an
    /// explosion changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 30f)]
    [InlineData(true, true, 30f)]
    [InlineData(false, false, 10f)]
    [InlineData(false, true, 10f)]
    public void AHitOnAPart_IsScaledByItsMultiplier_OnlyWhenThePlayerDealtIt(bool isPlayer, bool isExplosion, float taken)
    {
        var enemy = _stage.Enemy();

        Hit(enemy.Head, 10f, isPlayer, isExplosion);

        Assert.Equal(100f - taken, enemy.Health.hitPoints);
    }

    [Fact]
    public void AHit_IsForwardedWithThePartsOwnBody_SoAFallPushesThePartThatWasStruck()
    {
        var enemy = _stage.Enemy(bodies: 2);
        Engine.Step(1);

        // The blow of 1000 far exceeds the 100 hit points, so the enemy falls. It points along +Z,
        // which is why only the Z velocities are compared: the struck head must gain speed that
        // the chest does not.
        Hit(enemy.Head, 1000f, isPlayer: true, isExplosion: false);
        Engine.Step(3);

        Assert.True(enemy.Head.GetComponent<Rigidbody>()!.Velocity.Z > 1f);
        Assert.True(enemy.Chest.GetComponent<Rigidbody>()!.Velocity.Z < 0.1f);
    }

    /// <summary>
    /// The first row is the one that counts; each other row changes a single condition from it.
    /// Damage of 50 against 20 hit points kills even without a multiplier, so IsDead holds in every
    /// row and only the headshot differs.
    /// </summary>
    [Theory]
    [InlineData("head", true, false, true)]
    [InlineData("head", false, false, false)]
    [InlineData("head", true, true, false)]
    [InlineData("chest", true, false, false)]
    public void AKillingHit_CountsAHeadshot_OnlyFromThePlayer_OnAHead_AndNotByExplosion(string part, bool isPlayer, bool isExplosion, bool counts)
    {
        var enemy = _stage.Enemy(hitPoints: 20f);
        var receiver = part == "head" ? enemy.Head : enemy.Chest;

        Hit(receiver, 50f, isPlayer, isExplosion);

        Assert.True(enemy.Health.IsDead);
        Assert.Equal(counts, receiver.headShotState);
        Assert.Equal(counts ? 1 : 0, LevelManager.HeadShots);
        Assert.Equal(counts, LevelManager.HeadShotPopUP1!.ActiveSelf);
        // The counter and popup are already set when ApplyDamage returns, but the sound is checked
        // only after a frame has run.
        Engine.Step(1);
        Assert.Equal(counts ? 1 : 0, _stage.HeadShotsHeard);
    }

    /// <summary>
    /// Chances of 1 and 0 make the outcome certain, so the test does not depend on luck.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void AHeadshot_SlowsTimeByItsChance(float chance, bool slowed)
    {
        var enemy = _stage.Enemy(hitPoints: 20f);
        enemy.Head.sloMoKillChance = chance;
        Engine.Step(1);

        Hit(enemy.Head, 50f, isPlayer: true, isExplosion: false);

        Assert.Equal(slowed, _stage.Controller.InBulletTime);
    }

    [Fact]
    public void AKillingHeadshot_IsPaidAndCountedBeforeTheHeadshotIs()
    {
        var enemy = _stage.Enemy(hitPoints: 20f);
        var seen = new List<(int Kills, int HeadShots)>();
        // The handler copies both counters at the moment of death. The single entry (0, 0) shows
        // that onDie ran once and before either counter rose; after the hit returns both stand at
        // 1.
        enemy.Health.onDie += () => seen.Add((LevelManager.EnimesToKill, LevelManager.HeadShots));

        Hit(enemy.Head, 50f, isPlayer: true, isExplosion: false);

        Assert.Equal([(0, 0)], seen);
        Assert.Equal((1, 1), (LevelManager.EnimesToKill, LevelManager.HeadShots));
    }

    [Fact]
    public void AHeadHitThatDoesNotKill_CountsNoHeadshot()
    {
        var enemy = _stage.Enemy();

        Hit(enemy.Head, 10f, isPlayer: true, isExplosion: false);

        Assert.False(enemy.Head.headShotState);
    }

    [Fact]
    public void AHeadHitOnAnEnemyAlreadyDead_CountsNoHeadshot()
    {
        var enemy = _stage.Enemy(hitPoints: 20f);
        // The chest hit of 50 uses up the 20 hit points, so the head hit that follows lands on a
        // dead enemy.
        Hit(enemy.Chest, 50f, isPlayer: true, isExplosion: false);

        Hit(enemy.Head, 50f, isPlayer: true, isExplosion: false);

        Assert.False(enemy.Head.headShotState);
        Engine.Step(1);
        Assert.Equal(0, _stage.HeadShotsHeard);
    }

    [Fact]
    public void AHeadCountsOneHeadshot_UntilItBecomesActiveAgain()
    {
        var enemy = _stage.Enemy(hitPoints: 20f);
        var counted = new List<bool>();
        foreach (var reactivate in new[] { false, false, true })
        {
            if (reactivate)
            {
                enemy.Head.GameObject.SetActive(false);
                enemy.Head.GameObject.SetActive(true);
            }

            // Health goes back to 20 each round so that the next hit can kill again; the head's
            // own state is left as it was.
            enemy.Health.hitPoints = 20f;
            var before = enemy.Head.headShotState;
            Hit(enemy.Head, 50f, isPlayer: true, isExplosion: false);
            // A headshot is new only if the state was down before the hit. In the second round it
            // is still up from the first, giving false; switching the head off and on lowers it,
            // so the third gives true.
            counted.Add(!before && enemy.Head.headShotState);
        }

        Assert.Equal([true, false, true], counted);
    }

    [Fact]
    public void AHeadHitFromTenKilometresAway_CountsNoHeadshot()
    {
        var enemy = _stage.Enemy(hitPoints: 20f);

        // This calls ApplyDamage directly because Hit fixes the origin at zero, and here the shot
        // must start 10,000 units away. The damage still kills; only the headshot is withheld.
        enemy.Head.ApplyDamage(50f, Vector3.UnitZ, new Vector3(0f, 0f, -10000f), null, true, false);

        Assert.True(enemy.Health.IsDead);
        Assert.False(enemy.Head.headShotState);
    }

    [Fact]
    public void APartWithoutItsAI_LogsTheMessageOnEveryHit_AndChangesNothing()
    {
        var enemy = _stage.Enemy();
        enemy.Chest.AIComponent = null;
        // The kit's receiver looks for the kit's health; an AI with only the game's own has none for it.
        var other = _stage.Enemy<ChickenDamage, LocationDamage>();

        // Two hits on the chest and one on the other enemy's head must give three messages, so the
        // message is repeated for a part that has already logged it.
        Hit(enemy.Chest, 10f, isPlayer: true, isExplosion: false);
        Hit(enemy.Chest, 10f, isPlayer: false, isExplosion: false);
        Hit(other.Head, 10f, isPlayer: true, isExplosion: false);

        Assert.Equal(3, _stage.Game.Lines(LogLevel.Information).Count(l => l == BodyPartReceiver.MissingReferenceMessage));
        Assert.Equal(100f, enemy.Health.hitPoints);
        Assert.Equal(100f, other.Health.hitPoints);
    }

    /// <summary>
    /// The rows differ only in the receivers the fallen enemy carries. The living enemy is built
    /// the same way in both, so the ignored collision depends on the type of the part that touches
    /// it.
    /// </summary>
    [Theory]
    [InlineData("kit", true)]
    [InlineData("game", false)]
    public void ALivingPartTouchedByAFallenEnemysPart_StopsCollidingWithIt_WhenThatPartIsTheKits(string fallenReceivers, bool parts)
    {
        var living = _stage.Enemy(bodies: 2);
        var fallen = fallenReceivers == "kit"
            ? _stage.Enemy(bodies: 2, at: new Vector3(0f, 0.5f, 5.15f))
            : _stage.Enemy<CharacterDamage, ChickenLocationDamage>(bodies: 2, at: new Vector3(0f, 0.5f, 5.15f));
        Engine.Step(1);
        fallen.Hit(1000f);

        Engine.Step(40);

        var pair = (fallen.Chest.GetComponent<Collider>()!, living.Head.GetComponent<Collider>()!);
        Assert.Equal(parts, Engine.Physics.GetIgnoreCollision(pair.Item1, pair.Item2));
    }

    [Fact]
    public void AFallenPart_LeavesCollisionsAlone_ForItsOwnAIIsOff()
    {
        var fallen = _stage.Enemy(bodies: 2, at: new Vector3(0f, 0.5f, 5.15f));
        var dead = _stage.Enemy(bodies: 2);
        Engine.Step(1);
        dead.Hit(1000f);
        // Kinematic bodies are not moved by forces or gravity, so the dead enemy's parts stay in
        // place for the other to fall against.
        dead.Health.bodies[0].IsKinematic = true;
        dead.Health.bodies[1].IsKinematic = true;
        fallen.Hit(1000f);

        Engine.Step(40);

        Assert.False(Engine.Physics.GetIgnoreCollision(fallen.Chest.GetComponent<Collider>()!, dead.Head.GetComponent<Collider>()!));
    }

    /// <summary>
    /// The attacker comes from the struck part's own AI. The null-conditional chain passes null
    /// when there is none, which lets a part without an AI be hit too.
    /// </summary>
    private static void Hit(BodyPartReceiver part, float damage, bool isPlayer, bool isExplosion) =>
        part.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, part.AIComponent?.playerObj?.Transform, isPlayer, isExplosion);
}
