/*
 * Checks how a Rigidbody and its Transform keep in step while the simulation runs, for dynamic and
 * for kinematic bodies. Each test builds its own PhysicsScene, adds shapes, advances it with Run
 * (seconds) or RunSteps (fixed steps), then compares positions, velocities or sleep with numbers
 * worked out by hand. Many of those numbers rest on a step of 0.02 s, 50 to the second. Kinematic
 * bodies are driven by setting the transform before a step; dynamic ones move by gravity, velocity
 * or pushes, and the step writes the result to the transform.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void ADroppedBall_FallsOntoTheGround_AndGoesToSleepThere()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(1, 3, 2));

        scene.Run(0.5f);
        var midFall = ball.Transform.Position.Y;
        scene.Run(4f);

        // Half a second of free fall at about 9.81 m/s² covers some 1.25 m, so the ball should be
        // near 1.75. The wide range only proves that it is falling, neither hanging at 3 nor
        // already down at 0.5.
        Assert.InRange(midFall, 1f, 2.5f);
        VectorAssert.Close(new Vector3(1, 0.5f, 2), ball.Transform.Position, 0.03f);
        Assert.True(ball.AttachedRigidbody!.IsSleeping);
        scene.Test.AssertNoErrors();
    }

    [Fact]
    public void ABodyAtRestOnTheTerrain_StaysPut()
    {
        var scene = new PhysicsScene();
        // The slope makes this harder than flat ground: a box that creeps downhill would fail the
        // comparison below. The surface is about 0.47 high at (0.5, 0.5), so a box with a half
        // height of 0.4 settles near 0.87.
        scene.Terrain((x, z) => 0.6f * MathF.Sin(x * 0.25f) + 0.4f * MathF.Cos(z * 0.2f));
        var box = scene.Box("Crate", new Vector3(0.5f, 3, 0.5f), new Vector3(0.8f, 0.8f, 0.8f), body: Motion.Dynamic, mass: 20f);
        scene.Run(4f);
        var settled = box.Transform.Position;

        scene.Run(6f);

        VectorAssert.Close(settled, box.Transform.Position, 1e-3f);
        Assert.True(box.AttachedRigidbody!.IsSleeping);
        Assert.InRange(settled.Y, 0.4f, 1.6f);
    }

    [Fact]
    public void AKinematicBody_FollowsItsTransform_AndGravityLeavesItAlone()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Mover", new Vector3(0, 5, 0), Vector3.One, body: Motion.Kinematic);
        var body = box.AttachedRigidbody!;

        for (var i = 1; i <= 25; i++)
        {
            // The transform is set before the step, because the step is what carries the body
            // there and derives its velocity from the distance: 0.04 m in 0.02 s gives the 2 m/s
            // expected below.
            box.Transform.Position = new Vector3(i * 0.04f, 5, 0);
            scene.RunSteps(1);
        }

        VectorAssert.Close(new Vector3(1f, 5, 0), body.Position, 1e-4f);
        VectorAssert.Close(new Vector3(2f, 0, 0), body.Velocity, 1e-2f);
        VectorAssert.Close(new Vector3(1f, 5, 0), box.Transform.Position, 1e-6f);
    }

    [Fact]
    public void AKinematicBody_PushesADynamicOne_AndIsNotPushedBack()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var pusher = scene.Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One, body: Motion.Kinematic);
        var crate = scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: Motion.Dynamic, mass: 50f);
        // Lets the crate settle on the ground before the pusher sets off, with a gap of 1 m still
        // between their faces.
        scene.Run(0.5f);

        for (var i = 1; i <= 100; i++)
        {
            pusher.Transform.Position = new Vector3(-2 + i * 0.03f, 0.5f, 0);
            scene.RunSteps(1);
        }

        // The pusher ends at -2 + 100 * 0.03 = 1, so its front face is at 1.5 and the crate's
        // centre half a metre further, at 2. The range allows for some sliding ahead or overlap.
        Assert.InRange(crate.Transform.Position.X, 1.8f, 2.2f);
        VectorAssert.Close(new Vector3(1f, 0.5f, 0), pusher.AttachedRigidbody!.Position, 1e-3f);
    }

    [Fact]
    public void TurningDynamic_KeepsTheVelocityTheBodyWasFollowingWith()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Part", new Vector3(0, 10, 0), Vector3.One, body: Motion.Kinematic);
        for (var i = 1; i <= 10; i++)
        {
            box.Transform.Position = new Vector3(i * 0.03f, 10, 0);
            scene.RunSteps(1);
        }

        // The last followed move was 0.03 m in 0.02 s, so the body should leave with 1.5 m/s along
        // X. One step is run before reading it, to show that the speed survives the switch into
        // simulation.
        box.AttachedRigidbody!.IsKinematic = false;
        scene.RunSteps(1);
        var carried = box.AttachedRigidbody.Velocity.X;
        scene.Run(0.5f);

        Assert.Equal(1.5f, carried, 0.05f);
        Assert.True(box.AttachedRigidbody.Velocity.Y < -4f, $"It should fall, but moves at {box.AttachedRigidbody.Velocity}.");
    }

    /// <summary>
    /// The part starts with its centre at 0.45 and a half height of 0.5, so it is sunk 5 cm into
    /// the surface. Once dynamic it must be pushed up to 0.5 instead of dropping through, on a
    /// terrain as on the plain ground.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKinematicBodyOnTheGround_TurnedDynamic_LandsOnIt(bool terrain)
    {
        var scene = new PhysicsScene();
        if (terrain)
            scene.Terrain((_, _) => 0f);
        else
            scene.Ground();
        var part = scene.Box("Part", new Vector3(0.3f, 0.45f, 0.3f), Vector3.One, body: Motion.Kinematic);
        scene.Run(1f);

        part.AttachedRigidbody!.IsKinematic = false;
        scene.Run(2f);

        Assert.Equal(0.5f, part.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void TurningKinematic_StopsTheBodyWhereItsTransformIs()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        var body = ball.AttachedRigidbody!;
        // At 30 m/s the ball covers 0.6 m in a step, so even one step of leftover motion after the
        // switch would break the tight tolerances below.
        body.Velocity = new Vector3(30, 0, 0);
        scene.Run(0.5f);

        body.IsKinematic = true;
        // Read after the switch and before any further step: this is the place the body has to
        // keep, and both the transform and the body's own position are held against it.
        var held = ball.Transform.Position;
        scene.Run(1f);

        Assert.Equal(Vector3.Zero, body.Velocity);
        VectorAssert.Close(held, ball.Transform.Position, 1e-5f);
        VectorAssert.Close(held, body.Position, 1e-4f);
    }

    public static TheoryData<ForceMode, Vector3, Vector3?, Vector3, Vector3> Pushes => new()
    {
        // mode, push, at (null: the centre), expected velocity, expected spin (mass 2 kg, unit cube: I = m/6)
        { ForceMode.Impulse, new Vector3(4, 0, 0), null, new Vector3(2, 0, 0), Vector3.Zero },
        { ForceMode.Impulse, new Vector3(0, 0, 5), new Vector3(0, 0.5f, 0), new Vector3(0, 0, 2.5f), new Vector3(7.5f, 0, 0) },
        { ForceMode.Force, new Vector3(0, 100, 0), null, new Vector3(0, 1, 0), Vector3.Zero },
    };

    /// <summary>
    /// The second row shows the spin: a push of 5 along Z, applied 0.5 above the centre, gives a
    /// torque impulse of 2.5 about X, and 2.5 / (2/6) = 7.5. The third is a force, which acts over
    /// the step: 100 / 2 * 0.02 = 1 m/s. Gravity and angular drag are off so that nothing else
    /// changes the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pushes))]
    public void Pushes_ChangeTheVelocityByWhatTheyGiveOverTheMass(ForceMode mode, Vector3 push, Vector3? at, Vector3 velocity, Vector3 spin)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector3.Zero, Vector3.One, body: Motion.Dynamic, mass: 2f);
        var body = box.AttachedRigidbody!;
        body.UseGravity = false;
        body.AngularDrag = 0f;

        if (at is { } offset)
            body.AddForceAtPosition(push, offset, mode);
        else
            body.AddForce(push, mode);
        scene.RunSteps(1);

        VectorAssert.Close(velocity, body.Velocity, 0.02f);
        VectorAssert.Close(spin, body.AngularVelocity, 0.05f);
    }

    [Fact]
    public void AMassChangedWhileTheBodyIsInTheWorld_TakesEffect()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector3.Zero, Vector3.One, body: Motion.Dynamic, mass: 1f);
        var body = box.AttachedRigidbody!;
        body.UseGravity = false;
        // The step comes first so that the body is already simulated with mass 1 when the mass
        // changes. An impulse of 4 must then give 4 / 4 = 1 m/s; the old mass would give 4. No
        // step follows, so the impulse has to show in Velocity at once.
        scene.RunSteps(1);

        body.Mass = 4f;
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);

        Assert.Equal(1f, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void AKinematicBody_IgnoresPushes()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector3.Zero, Vector3.One, body: Motion.Kinematic);

        box.AttachedRigidbody!.AddForce(new Vector3(10, 0, 0), ForceMode.Impulse);
        scene.RunSteps(3);

        Assert.Equal(Vector3.Zero, box.Transform.Position);
    }

    [Fact]
    public void Drag_SlowsTheBodyAsItsFactorSays()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        var body = ball.AttachedRigidbody!;
        body.UseGravity = false;
        body.Drag = 2f;
        body.Velocity = new Vector3(10, 0, 0);

        scene.Run(1f);

        // Drag divides the speed by 1 + drag * step, here 1.04, in each of the 50 steps, which
        // leaves about 1.407 m/s. A true exponential decay would leave 1.353, just outside the
        // tolerance.
        var expected = 10f * MathF.Pow(1f / (1f + 2f * PhysicsScene.Step), 50);
        Assert.Equal(expected, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void WithoutGravity_ABodyFloatsWhereItIs()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 4, 0));
        ball.AttachedRigidbody!.UseGravity = false;

        scene.Run(1f);

        VectorAssert.Close(new Vector3(0, 4, 0), ball.Transform.Position, 1e-4f);
    }

    [Fact]
    public void SettingTheTransformOfADynamicBody_PutsTheBodyThere_KeepingItsSpeed()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 50, 0));
        scene.Run(0.5f);
        var speed = ball.AttachedRigidbody!.Velocity;

        ball.Transform.Position = new Vector3(10, 50, 0);
        scene.RunSteps(1);

        Assert.Equal(10f, ball.Transform.Position.X, 1e-4f);
        // One step at roughly 5 m/s drops the ball about 0.1 m below the 50 it was put at. Had the
        // move cleared its velocity, the speed after a single step would be only about 0.2 m/s and
        // the last check would fail.
        Assert.InRange(ball.Transform.Position.Y, 49.8f, 50f);
        Assert.True(ball.AttachedRigidbody.Velocity.Y < speed.Y);
    }

    [Fact]
    public void ADynamicBodyBelowAnotherOne_IsWrittenAfterItsParent()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var upper = scene.Box("Upper", new Vector3(0, 3, 0), Vector3.One, body: Motion.Dynamic);
        // Positions given to Object are in world space, also below a parent, so Lower starts 3 m
        // beside Upper at the same height. Writing Upper's new pose moves its child along; Lower's
        // own pose has to be written after that, or Upper's fall would be added to it.
        var lower = scene.Object("Lower", new Vector3(3, 3, 0), parent: upper.Transform);
        lower.AddComponent<BoxCollider>();
        PhysicsScene.AddBody(lower, Motion.Dynamic);

        scene.Run(3f);

        VectorAssert.Close(new Vector3(0, 0.5f, 0), upper.Transform.Position, 0.03f);
        VectorAssert.Close(new Vector3(3, 0.5f, 0), lower.Transform.Position, 0.03f);
        VectorAssert.Close(lower.GetComponent<Rigidbody>()!.Position, lower.Transform.Position, 1e-4f);
    }

    [Fact]
    public void Reparenting_KeepsBodiesWhereTheyAre_AndMovingTheNewParentMovesThem()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var carrier = scene.Object("Carrier", new Vector3(10, 2, 0));
        var falling = scene.Ball("Falling", new Vector3(0, 3, 0));
        var carried = scene.Box("Carried", new Vector3(-5, 2, 0), Vector3.One, body: Motion.Kinematic);
        scene.Run(0.2f);
        var fallingAt = falling.Transform.Position;

        falling.Transform.SetParent(carrier.Transform);
        // Reparenting has to keep the world position: with its old local position kept instead,
        // the box would end at (5, 4, 1) rather than (-5, 2, 1). The carrier has no body of its
        // own, so its move reaches the bodies through their transforms alone.
        carried.Transform.SetParent(carrier.Transform);
        carrier.Transform.Position += new Vector3(0, 0, 1);
        scene.Run(0.2f);

        Assert.True(falling.Transform.Position.Y < fallingAt.Y, "The ball falls on.");
        // Moving a parent moves a dynamic body below it, as moving its own transform would.
        Assert.Equal(1f, falling.Transform.Position.Z, 1e-3f);
        VectorAssert.Close(new Vector3(-5, 2, 1), carried.AttachedRigidbody!.Position, 1e-3f);
    }

    [Fact]
    public void AColliderBelowARigidbody_MovesWithIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var root = scene.Object("Root", new Vector3(0, 3, 0));
        PhysicsScene.AddBody(root, Motion.Dynamic);
        var foot = scene.Object("Foot", new Vector3(0, 2, 0), parent: root.Transform);
        // The box is added to the child, yet it must attach to the Rigidbody on the root. Its
        // bottom is half a metre below Foot, and Root is 1 m above Foot, hence resting heights of
        // 0.5 and 1.5.
        var collider = foot.AddComponent<BoxCollider>();

        scene.Run(3f);

        Assert.Same(root.GetComponent<Rigidbody>(), collider.AttachedRigidbody);
        Assert.Equal(0.5f, foot.Transform.Position.Y, 0.03f);
        Assert.Equal(1.5f, root.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ASleepingBody_WakesWhenTold()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var resting = scene.Ball("Resting", new Vector3(0, 0.5f, 0));
        scene.Run(3f);
        var slept = resting.AttachedRigidbody!.IsSleeping;

        // Three steps are too few for the resting ball to fall asleep again, so it must still be
        // awake when checked. The earlier sleep is recorded first, since otherwise a ball that had
        // never slept would pass.
        resting.AttachedRigidbody.WakeUp();
        scene.RunSteps(3);

        Assert.True(slept);
        Assert.False(resting.AttachedRigidbody.IsSleeping);
    }

    [Fact]
    public void AMassThatIsNotPositive_IsRefused()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Ball", Vector3.Zero).AttachedRigidbody!;

        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        // NaN compares false with everything, so a plain "mass <= 0" check would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.NaN);
    }
}
