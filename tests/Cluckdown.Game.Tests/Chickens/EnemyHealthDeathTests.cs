/*
 * Checks what EnemyHealth does with the body when an enemy dies. With no body or one, the enemy is
 * swapped at once for its deadReplacement in the same pose; with two it keeps its object and goes
 * limp on the next frame. The tests build an enemy on the EnemyStage, set fields on its health,
 * step once, kill it, and look either straight after the hit or some frames later. That timing is
 * part of what they check, since the swap happens inside the hit while the ragdoll, its push and
 * the dropped gun follow in later frames.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.Weapons.Projectiles;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class EnemyHealthDeathTests
{
    /// <summary>
    /// Both parts of the dead body get this mass. Dividing a push by it gives the speed: a push of
    /// 10 moves a part at 5 m/s.
    /// </summary>
    private const float ChestMass = 2f;

    private readonly EnemyStage _stage = new();

    private GameEngine Engine => _stage.Engine;

    /// <summary>A dead body of two loose parts: "Chest" (the one a plain death pushes) and "Wing".</summary>
    private static readonly ObjectTemplate DeadBody = new("Dead Enemy", root =>
    {
        // The names matter: a pose is copied between children of the same name, and the tests look
        // the parts up by them.
        foreach (var (name, at) in new[] { ("Chest", new Vector3(0, 0.3f, 0)), ("Wing", new Vector3(0.4f, 0.3f, 0)) })
        {
            var part = root.Engine.CreateObject(name, root.Transform);
            part.Transform.LocalPosition = at;
            part.Layer = KitLayers.Enemy;
            part.AddComponent<SphereCollider>().Radius = 0.15f;
            part.AddComponent<Rigidbody>().Mass = ChestMass;
        }

        // Switched off so that the dead body stays in the scene while the tests look at it.
        root.AddComponent<RemoveBody>().Enabled = false;
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnEnemyWithOneBodyOrNone_DiesThroughDie_SwappedForItsDeadBodyInItsPose(int bodies)
    {
        var enemy = _stage.Enemy(bodies);
        enemy.Health.deadReplacement = DeadBody;
        // The root and the chest are turned about different axes, so the check further down fails
        // if either turn is lost or they are combined in the wrong order.
        enemy.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        enemy.Chest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        Engine.Step(1);

        enemy.Hit(1000f);

        // Read without another step, as the swap is finished by the time the hit returns.
        var dead = enemy.Health.dead!;
        Assert.True(enemy.Root.IsDestroyed, "the enemy is still there");
        // The place where the stage puts an enemy when none is asked for.
        Assert.Equal(new Vector3(0f, 0f, 5f), dead.Position);
        var chest = dead.Find("Chest")!;
        // Two unit quaternions with a dot product near 1 are the same turn; 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(chest.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f)) > 0.9999f, $"the chest is turned {chest.Rotation}");
        Assert.False(enemy.Health.ragdollActive);
        Assert.True(LevelManager.EnemyKilled_PopUp1!.ActiveSelf);
    }

    [Fact]
    public void TheDeadBodySwap_LetsGoOfTheArrowsStuckInTheEnemy_AsLooseUsableBodies()
    {
        // Enough points to live through the arrow, so that it sticks in a living enemy first.
        var enemy = _stage.Enemy(bodies: 1, hitPoints: 1000f);
        enemy.Health.deadReplacement = DeadBody;
        Engine.Step(1);
        var chest = enemy.Chest.Transform.Position;
        // From 3 m away at 60 m/s the arrow needs about three frames; the loop allows thirty and
        // stops as soon as it sticks.
        var arrow = ArrowObject.Shoot(Engine, chest - new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 60f), shooter: null);
        for (var frame = 0; frame < 30 && arrow.StuckIn is null; frame++)
            Engine.Step(1);
        // As a child of the chest the arrow would be destroyed with the enemy, so the swap has to
        // detach it first.
        Assert.Equal(enemy.Chest.Transform, arrow.Transform.Parent);

        enemy.Hit(10000f);
        Engine.Step(1);

        Assert.False(arrow.IsDestroyed, "the arrow went with the enemy");
        Assert.Null(arrow.Transform.Parent);
        Assert.False(arrow.Body.IsKinematic);
        Assert.False(arrow.Box.IsTrigger);
        Assert.Equal(ArrowObject.UsableTag, arrow.GameObject.Tag);
        Assert.True(arrow.falling);
    }

    [Fact]
    public void AOneBodyEnemy_WithoutADeadBody_StaysWhereItFell_AndItsBodyIsLeftAlone()
    {
        // No deadReplacement is set, so there is nothing to swap in, and with a single body the
        // enemy does not go limp either.
        var enemy = _stage.Enemy(bodies: 1);
        Engine.Step(1);

        enemy.Hit(1000f);
        Engine.Step(30);

        Assert.False(enemy.Root.IsDestroyed);
        // Still kinematic after half a second, so physics has not taken the body over.
        Assert.True(enemy.Root.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(enemy.Health.ragdollState);
        Assert.True(enemy.Ai.agent!.isStopped);
    }

    [Fact]
    public void TheDeadBodySwap_DestroysTheParent_WhenToldTo()
    {
        var holder = Engine.CreateObject("Holder");
        var enemy = _stage.Enemy(bodies: 1);
        enemy.Root.Transform.SetParent(holder.Transform);
        enemy.Health.deadReplacement = DeadBody;
        // Makes the swap destroy the enemy's parent, here the holder, and the enemy goes with it.
        enemy.Health.notParent = true;
        Engine.Step(1);

        enemy.Hit(1000f);

        Assert.True(holder.IsDestroyed);
    }

    /// <summary>
    /// The word beside each direction only picks which formula gives the expected push.
    /// </summary>
    public static TheoryData<Vector3, string> Pushes => new()
    {
        // Straight along z, the cast is never trusted: the chest is pushed from the attacker toward the enemy.
        { Vector3.UnitZ, "from attacker" },
        // The least slant, and the cast's hit on the dead body's chest takes the push along the attack.
        { Vector3.Normalize(new Vector3(0.001f, 0f, 1f)), "along attack" },
        // A cast that hits nothing falls back to the chest push.
        { Vector3.UnitX, "from attacker" },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void TheDeadBody_IsPushedAlongTheAttack_OnlyWhenTheCastHitsAndTheAttackLeansInX(Vector3 direction, string push)
    {
        var enemy = _stage.Enemy(bodies: 1);
        enemy.Health.deadReplacement = DeadBody;
        Engine.Step(1);
        // At 0.3 m this is level with the dead body's chest 5 m ahead. The slight slant in the
        // data shifts the cast by only 5 mm over that way, well inside the chest's radius of 0.15
        // m.
        var attacker = new Vector3(0f, 0.3f, 0f);

        enemy.Health.ApplyDamage(1000f, direction, attacker, _stage.Player.Transform, true, false, null, 1f);

        var dead = enemy.Health.dead!;
        var chest = dead.Find("Chest")!.GameObject.GetComponent<Rigidbody>()!;
        var wing = dead.Find("Wing")!.GameObject.GetComponent<Rigidbody>()!;
        // The two pushes can be told apart because the attacker is 0.3 m above the enemy's root.
        // The push from the attacker therefore points slightly down, about 0.3 m/s in Y, far more
        // than the tolerance of 0.001.
        var expected = push == "along attack" ? direction * 10f : Vector3.Normalize(enemy.Root.Transform.Position - attacker) * 10f;
        Assert.True(Vector3.Distance(expected / ChestMass, chest.Velocity) < 1e-3f, $"chest moves at {chest.Velocity}, expected {expected / ChestMass}");
        // Read before any step, so gravity has added nothing and the wing must be exactly at rest.
        Assert.Equal(Vector3.Zero, wing.Velocity);
    }

    [Fact]
    public void ADeadBodyAfterAnExplosion_IsThrownPartByPartUpAndAwayFromBelowTheBlast()
    {
        var enemy = _stage.Enemy(bodies: 1);
        enemy.Health.deadReplacement = DeadBody;
        Engine.Step(1);
        var blast = new Vector3(2f, 0f, 4f);

        enemy.Health.ApplyDamage(1000f, Vector3.UnitZ, blast, null, false, true, null, 1f);

        // The push is reckoned from 2.5 m below the blast, which is what lifts the parts. From (2,
        // -2.5, 4) to the enemy at (0, 0, 5) the direction is (-2, 2.5, 1) before normalising.
        var away = Vector3.Normalize(enemy.Root.Transform.Position - (blast - new Vector3(0f, 2.5f, 0f)));
        foreach (var body in enemy.Health.dead!.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            // Speed times mass is the strength of the push, which may fall anywhere from 4.5 to
            // 7.5; at this mass that is 2.25 to 3.75 m/s.
            var speed = body.Velocity.Length() * ChestMass;
            Assert.InRange(speed, 4.5f - 1e-3f, 7.5f + 1e-3f);
            Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), away) > 0.9999f);
        }
    }

    [Fact]
    public void ARagdollEnemy_GoesLimpOnTheNextFrame_ItsBrainWalkerAndAnimatorStopped()
    {
        var enemy = _stage.Enemy(bodies: 2);
        Engine.Step(1);
        var bodies = enemy.Health.bodies;

        enemy.Hit(1000f);
        // Taken between the hit and the next step, to show that the hit itself does not yet loosen
        // the bodies. All runs at once, so the value is not changed by the step below.
        var kinematicAtDeath = bodies.All(b => b.IsKinematic);
        Engine.Step(1);

        Assert.True(kinematicAtDeath);
        Assert.True(enemy.Health.ragdollActive);
        // This flag is true while the animation holds the bodies and false once they are loose, so
        // it goes down as ragdollActive goes up.
        Assert.False(enemy.Health.ragdollState);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        Assert.False(enemy.Ai.Enabled);
        Assert.False(enemy.Ai.agent!.Enabled);
        Assert.False(enemy.Ai.AnimatorComponent!.Enabled);
        Assert.False(enemy.Root.IsDestroyed);
    }

    [Fact]
    public void ALivingRagdollEnemy_IsPutBackUnderItsAnimation_OnItsFirstFrame()
    {
        var enemy = _stage.Enemy(bodies: 2);
        // Starts the enemy in the wrong state, with its animator off and its bodies loose, so the
        // first frame has something to put right.
        enemy.Ai.AnimatorComponent!.Enabled = false;
        foreach (var body in enemy.Root.GetComponentsInChildren<Rigidbody>())
            body.IsKinematic = false;

        Engine.Step(1);

        Assert.All(enemy.Health.bodies, b => Assert.True(b.IsKinematic));
        Assert.True(enemy.Ai.AnimatorComponent.Enabled);
        Assert.True(enemy.Health.ragdollState);
    }

    [Fact]
    public void ARagdollDeath_PushesTheStruckPart_ALittleAfterItGoesLimp()
    {
        var enemy = _stage.Enemy(bodies: 2);
        Engine.Step(1);
        var struck = enemy.Chest.GetComponent<Rigidbody>()!;
        var other = enemy.Head.GetComponent<Rigidbody>()!;

        enemy.Health.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, _stage.Player.Transform, true, false, struck, 99f);
        // The first frame makes the body limp and the push comes after it, so a single step would
        // be too few.
        Engine.Step(3);

        // Only Z is compared: the push is along Z, while gravity is already pulling on Y.
        Assert.Equal(enemy.Health.attackForce / struck.Mass, struck.Velocity.Z, 0.05f);
        Assert.Equal(0f, other.Velocity.Z, 0.05f);
    }

    [Fact]
    public void ARagdollDeath_ByAnExplosion_PushesEveryPartUpAndAway()
    {
        var enemy = _stage.Enemy(bodies: 2);
        Engine.Step(1);
        // The blast is 2 m short of the enemy in Z, so away from it means toward positive Z.
        var blast = new Vector3(0f, 0f, 3f);

        enemy.Health.ApplyDamage(1000f, Vector3.UnitZ, blast, null, false, true, null, 1f);
        Engine.Step(3);

        foreach (var body in enemy.Health.bodies)
        {
            // Asks for half the speed that a push of 2.5 would give, a low bound that leaves room
            // for pushes at an angle and for the joints.
            Assert.True(body.Velocity.Z > 2.5f / body.Mass * 0.5f, $"{body.GameObject.Name} moves at {body.Velocity}");
            Assert.True(body.Velocity.Y > 0f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBodyRemoval_IsHeldWhileTheEnemyLives_AndAfterDeathRunsOnlyWhenAsked(bool removeBody)
    {
        var enemy = _stage.Enemy(bodies: 2);
        var removal = enemy.Root.AddComponent<RemoveBody>();
        enemy.Health.removeBody = removeBody;
        enemy.Health.bodyStayTime = 2f;
        // The removal component was added after the enemy was built. Turning the object off and on
        // lets the health start again with it in place.
        enemy.Root.SetActive(false);
        enemy.Root.SetActive(true);
        var heldWhileAlive = !removal.Enabled;
        Engine.Step(1);

        enemy.Hit(1000f);
        // 150 frames are 2.5 s, just beyond the stay time of 2 s.
        Engine.Step(150);

        Assert.Equal(removeBody, heldWhileAlive);
        // The health hands its stay time over to the removal only when removal is asked for;
        // otherwise the component keeps its own value.
        Assert.Equal(removeBody, removal.bodyStayTime == 2f);
        Assert.Equal(removeBody, enemy.Root.IsDestroyed);
    }

    /// <summary>
    /// A stay time of zero or less means the gun stays for good, tested over 100 s. With 2 s it
    /// must be gone after 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 100f, true)]
    [InlineData(0f, 100f, true)]
    [InlineData(2f, 3f, false)]
    public void AFallenEnemysGun_IsDroppedAsAPickup_ThatStaysOrGoesAsItsStayTimeSays(float stayTime, float wait, bool stays)
    {
        var enemy = _stage.Enemy(bodies: 2);
        var gun = Engine.CreateObject("Gun", enemy.Chest.Transform);
        enemy.Health.gunObj = gun.Transform;
        enemy.Health.gunStayTime = stayTime;
        enemy.Health.gunItem = new ObjectTemplate("Gun Pickup", root =>
        {
            root.AddComponent<BoxCollider>();
            root.AddComponent<WeaponPickup>();
        });
        Engine.Step(1);
        // Noted before the hit, because the gun hangs on the chest and moves with it once the body
        // goes limp.
        var gunAt = gun.Transform.Position;

        enemy.Hit(1000f);
        Engine.Step(1);
        var pickup = enemy.Health.gunInst!;
        var dropped = pickup.Transform.Position;
        // Asked before the long wait, since in the last case the pickup and its collider are
        // destroyed by the end of it.
        var ignored = enemy.Ai.AIColliders.All(c => Engine.Physics.GetIgnoreCollision(c, pickup.GetComponent<Collider>()!));
        Engine.Step((int)(wait * 60));

        Assert.False(gun.ActiveSelf);
        // The pickup appears 0.45 m in front of where the gun was, along the enemy's forward
        // direction.
        Assert.Equal(gunAt + enemy.Root.Transform.Forward * 0.45f, dropped);
        Assert.True(ignored);
        Assert.Equal(stays, !pickup.IsDestroyed);
    }

    [Fact]
    public void AFallenEnemysGun_WithoutAPickupTemplate_IsOnlyHidden()
    {
        var enemy = _stage.Enemy(bodies: 2);
        var gun = Engine.CreateObject("Gun", enemy.Chest.Transform);
        // The gun is set but gunItem is not, so there is nothing to drop in its place.
        enemy.Health.gunObj = gun.Transform;
        Engine.Step(1);

        enemy.Hit(1000f);
        Engine.Step(1);

        Assert.False(gun.ActiveSelf);
        Assert.Null(enemy.Health.gunInst);
    }

    [Fact]
    public void AFallenEnemy_StopsCollidingWithThePlayer()
    {
        var enemy = _stage.Enemy(bodies: 2);
        Engine.Step(1);

        enemy.Hit(1000f);
        Engine.Step(1);

        // Checked for each collider, since a single one left out would still block the player.
        Assert.All(enemy.Ai.AIColliders, c => Assert.True(Engine.Physics.GetIgnoreCollision(c, _stage.Capsule)));
    }

    [Fact]
    public void CopyTransformsRecurse_PosesTheChildrenWithANamesake_AndLeavesTheRest()
    {
        var src = Tree("Source", new Vector3(1, 2, 3), 0.5f);
        var dst = Tree("Copy", Vector3.Zero, 0f);
        var own = Engine.CreateObject("OnlyInCopy", dst.Transform);
        // The source has no child of this name, so the copy must leave this offset as it is.
        own.Transform.LocalPosition = new Vector3(0, 9, 0);

        EnemyHealth.CopyTransformsRecurse(src.Transform, dst.Transform);

        Assert.Equal(src.Transform.Position, dst.Transform.Position);
        var (srcLeaf, dstLeaf) = (src.Transform.Find("A")!.Find("B")!, dst.Transform.Find("A")!.Find("B")!);
        Assert.True(Vector3.Distance(srcLeaf.Position, dstLeaf.Position) < 1e-5f);
        Assert.True(Quaternion.Dot(srcLeaf.Rotation, dstLeaf.Rotation) > 0.99999f);
        // The local position is compared, because the world position rightly moves along with the
        // copied root.
        Assert.Equal(new Vector3(0, 9, 0), own.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds a chain of root, A and B in which A's turn moves B. With the source's 0.5 at (1, 2,
    /// 3), B ends near (1, 2.52, 3.88), so a copy that stopped at the first level would put the
    /// leaf in the wrong place.
    /// </summary>
    private GameObject Tree(string name, Vector3 at, float turn)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = at;
        var a = Engine.CreateObject("A", root.Transform);
        a.Transform.LocalPosition = new Vector3(0, 1, 0);
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn);
        var b = Engine.CreateObject("B", a.Transform);
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        b.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        return root;
    }
}
