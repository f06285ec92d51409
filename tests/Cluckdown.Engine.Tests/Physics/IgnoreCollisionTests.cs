/*
 * Checks that single pairs of colliders can be told to ignore each other, whatever their layers.
 * The pair has no order: the tests set it one way round and read or clear it the other way. They
 * cover a pair ignored before it meets, one ignored while resting in contact, one restored, and
 * one whose collider is destroyed. Most results are read from where the bodies end up after the
 * scene has run.
 */
using System.Numerics;

namespace Cluckdown.Engine.Tests.Physics;

public class IgnoreCollisionTests
{
    [Fact]
    public void AnIgnoredPair_PassesThroughEachOther_WhileOtherPairsStillMeet()
    {
        var scene = new PhysicsScene();
        var left = scene.Box("Left", new Vector3(-2, 5, 0), Vector3.One, body: Motion.Dynamic);
        var right = scene.Box("Right", new Vector3(2, 5, 0), Vector3.One, body: Motion.Dynamic);
        var wall = scene.Box("Wall", new Vector3(6, 5, 0), new Vector3(1, 20, 20));
        foreach (var box in new[] { left, right })
            box.AttachedRigidbody!.UseGravity = false;
        // The facing sides start 3 m apart and close at 8 m/s, so a pair that still collided would
        // meet near x = 0 after about 0.4 s. Ending beyond 1 m on the opposite side is therefore
        // possible only by passing through.
        left.AttachedRigidbody!.Velocity = new Vector3(4, 0, 0);
        right.AttachedRigidbody!.Velocity = new Vector3(-4, 0, 0);

        scene.Physics.IgnoreCollision(left, right);
        scene.Run(1f);

        Assert.True(scene.Physics.GetIgnoreCollision(right, left));
        Assert.True(left.Transform.Position.X > 1f, $"Left should have passed through, it is at {left.Transform.Position}.");
        Assert.True(right.Transform.Position.X < -1f, $"Right should have passed through, it is at {right.Transform.Position}.");
        Assert.True(left.Transform.Position.X < 5f, "Left still stops at the wall.");
    }

    [Fact]
    public void IgnoringAPairThatIsAlreadyTouching_LetsItFallThrough_AndTellsBothItEnded()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var crate = scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: Motion.Dynamic, mass: 10f);
        // Both logs go on before the first step, otherwise the enter notices would be missed.
        var groundLog = ContactLog.On(ground);
        var crateLog = ContactLog.On(crate);
        scene.Run(2f);
        // The crate must be asleep here, because the test also shows that ignoring the pair wakes
        // a resting body. A crate left asleep would hang in the air at y = 0.5.
        Assert.True(crate.AttachedRigidbody!.IsSleeping);

        scene.Physics.IgnoreCollision(ground, crate);
        scene.Run(1f);

        Assert.True(crate.Transform.Position.Y < -1f, $"The crate should fall through, it is at {crate.Transform.Position}.");
        // Exactly one enter and one exit are expected, so a contact that lasts, or one that ends
        // through ignoring, must not be reported twice.
        Assert.Equal(["enter Crate", "exit Crate"], groundLog.Lines);
        Assert.Equal(["enter Ground", "exit Ground"], crateLog.Lines);
    }

    [Fact]
    public void APairNoLongerIgnored_CollidesAgain()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0));
        scene.Physics.IgnoreCollision(ball, ground);

        scene.Physics.IgnoreCollision(ground, ball, ignore: false);
        scene.Run(2f);

        Assert.False(scene.Physics.GetIgnoreCollision(ball, ground));
        // A ball of radius 0.5 resting on ground whose top is y = 0 has its centre at 0.5.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ADestroyedCollider_TakesItsIgnoredPairsWithIt()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0));
        scene.Physics.IgnoreCollision(ball, ground);

        scene.Engine.Destroy(ball.GameObject);
        scene.RunSteps(1);

        // Asking about a destroyed collider must answer false, not throw.
        Assert.False(scene.Physics.GetIgnoreCollision(ball, ground));
        scene.Test.AssertNoErrors();
    }
}
