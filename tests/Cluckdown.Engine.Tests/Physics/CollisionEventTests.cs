/*
 * Checks which collision messages listeners get, in what order and with what contents. Tests build
 * a PhysicsScene, attach a log to one or both colliders, run the simulation, and compare the
 * recorded lines with the enters and exits expected. Logs go on before the run, since they record
 * only what they are told while attached. Two private components at the end cover what the common
 * log does not: an order shared between objects, and a listener that fails.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Tests.Core;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Physics;

public class CollisionEventTests
{
    [Fact]
    public void ALanding_IsToldToBothObjects_WithThePointTheNormalAndHowFastTheyMet()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(2, 3, 1));
        var groundLog = ContactLog.On(ground);
        var ballLog = ContactLog.On(ball);

        scene.Run(2f);

        Assert.Equal(["enter Ball"], groundLog.Lines);
        Assert.Equal(["enter Ground"], ballLog.Lines);
        var onBall = ballLog.Collisions[0];
        var onGround = groundLog.Collisions[0];
        // A collision is described from the listener's side: Collider is the other party and
        // ThisCollider its own.
        Assert.Same(ground, onBall.Collider);
        Assert.Same(ball, onBall.ThisCollider);
        // The ground has no rigidbody, so the ball is handed null here and a listener has to allow
        // for it.
        Assert.Null(onBall.Rigidbody);
        Assert.Same(ball.AttachedRigidbody, onGround.Rigidbody);
        VectorAssert.Close(new Vector3(2, 0, 1), onBall.Point, 0.1f);
        // The normal points toward the listener: up for the ball, down for the ground.
        VectorAssert.Close(Vector3.UnitY, onBall.Normal, 1e-3f);
        VectorAssert.Close(-Vector3.UnitY, onGround.Normal, 1e-3f);
        // Falling 2.5 m: about 7 m/s, downwards for the ball, so the ground comes up at it.
        Assert.InRange(onBall.RelativeVelocity.Y, 6f, 7.5f);
        // The relative velocity is the other's minus one's own, so the ground sees the same speed
        // with the opposite sign.
        Assert.InRange(onGround.RelativeVelocity.Y, -7.5f, -6f);
    }

    [Fact]
    public void ABallRollingOverManyTriangles_EntersTheTerrainOnce()
    {
        var scene = new PhysicsScene();
        // Forty cells over 40 m make them 1 m wide, so at 2 m/s for 4 s the ball crosses several,
        // with the triangle edges inside them.
        var terrain = scene.Terrain((_, _) => 0f, size: 40f, cells: 40);
        var ball = scene.Ball("Ball", new Vector3(-10, 0.6f, 0.3f));
        var log = ContactLog.On(ball);
        // Slowly: at a sprint Jitter's sphere hops a centimetre at triangle edges, and a hop is a real parting.
        ball.AttachedRigidbody!.Velocity = new Vector3(2, 0, 0);

        scene.Run(4f);

        // Without this check a ball that stuck where it landed would also give a single enter.
        Assert.True(ball.Transform.Position.X > -6f, $"The ball should have rolled over many cells, it is at {ball.Transform.Position}.");
        Assert.Equal(["enter Terrain"], log.Lines);
        Assert.Same(terrain, log.Collisions[0].Collider);
    }

    [Fact]
    public void BouncingOff_AndLeavingTheWorld_EachEndAContactOnce()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0));
        ball.AttachedRigidbody!.Bounciness = 0.8f;
        var groundLog = ContactLog.On(ground);
        // The fall of 1.5 m takes about 0.55 s, so the first bounce lies within this run. Its
        // exits are counted before the ball is destroyed, which keeps them apart from the exit
        // that destruction causes.
        scene.Run(0.8f);
        var bounces = groundLog.Lines.Count(l => l == "exit Ball");

        scene.Run(5f);
        scene.Engine.Destroy(ball.GameObject);
        // The contact's end is told by the physics steps, so some must follow the destruction.
        scene.RunSteps(2);

        Assert.True(bounces >= 1, "The ball should have bounced off at least once.");
        // Equal counts mean that no contact was left open and none was ended twice, however often
        // the ball bounced.
        Assert.Equal(groundLog.Lines.Count(l => l == "enter Ball"), groundLog.Lines.Count(l => l == "exit Ball"));
        Assert.Equal("exit Ball", groundLog.Lines[^1]);
    }

    [Fact]
    public void AColliderBelowARigidbody_IsHeardOnBothItsObjectAndTheBodysObject()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var root = scene.Object("Chicken", new Vector3(0, 2, 0));
        PhysicsScene.AddBody(root, Motion.Dynamic);
        var part = scene.Object("Chest", new Vector3(0, 2, 0), parent: root.Transform);
        // The root has a body but no collider of its own, so its log can hear of the landing only
        // through this child.
        part.AddComponent<SphereCollider>();
        var rootLog = root.AddComponent<ContactLog>();
        var partLog = part.AddComponent<ContactLog>();

        scene.Run(2f);

        Assert.Equal(["enter Ground"], rootLog.Lines);
        Assert.Equal(["enter Ground"], partLog.Lines);
    }

    [Fact]
    public void ContactsMadeInOneStep_AreToldByTheirPair_TheOlderColliderFirst()
    {
        var scene = new PhysicsScene();
        // Made before the ground, so each ball is the older side of its pair with it.
        var balls = Enumerable.Range(0, 12).Select(i => scene.Ball($"Ball{i}", new Vector3(i * 3f - 16f, 0.6f, (i % 3) * 4f))).ToList();
        // The balls share one starting height, so they land in the same step, and they stand at
        // least 3 m apart, so they touch nothing but the ground.
        var ground = scene.Ground();
        var told = new List<string>();
        foreach (var collider in balls.Cast<Collider>().Append(ground))
            collider.GameObject.AddComponent<SharedContactLog>().Told = told;

        scene.RunSteps(10);

        // Pairs follow the order in which the balls were made, and within a pair the ball is told
        // before the ground. The comparison is by sequence, so a change of order fails it.
        var expected = balls.SelectMany(b => new[] { $"{b.GameObject.Name} meets Ground", $"Ground meets {b.GameObject.Name}" });
        Assert.Equal(expected, told);
    }

    [Theory]
    [InlineData(Motion.Kinematic, Motion.Static)]
    [InlineData(Motion.Kinematic, Motion.Kinematic)]
    public void KinematicBodies_PassStaticAndKinematicOnesSilently(Motion mover, Motion other)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector3(2, 0, 0), Vector3.One, body: other);
        var part = scene.Box("Part", Vector3.Zero, Vector3.One, body: mover);
        var log = ContactLog.On(wall);

        for (var i = 1; i <= 50; i++)
        {
            // The part travels 4 m in steps of 0.08 and overlaps the wall while its middle is
            // between 1 and 3. Silence is therefore tested during a real overlap, and the final
            // position shows it was not pushed back.
            part.Transform.Position = new Vector3(i * 0.08f, 0, 0);
            scene.RunSteps(1);
        }

        Assert.Empty(log.Lines);
        Assert.Equal(4f, part.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void AListenerThatThrows_IsLogged_AndTheOtherSideIsStillTold()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 1, 0));
        ball.GameObject.AddComponent<Thrower>();
        var log = ContactLog.On(ground);
        // The exception is expected as a logged error. It must not escape from Run, or the
        // assertions below would not be reached.
        ExpectedErrors.Expect("no eggs today");

        scene.Run(1f);

        Assert.Equal(["enter Ball"], log.Lines);
        Assert.Contains(scene.Test.Errors, e => e.Contains("no eggs today", StringComparison.Ordinal));
    }

    [Fact]
    public void ADisabledListener_IsNotTold()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        scene.Ball("Ball", new Vector3(0, 1, 0));
        var log = ContactLog.On(ground);
        // Switched off before the landing; the component stays attached, so being disabled is the
        // only reason it hears nothing.
        log.Enabled = false;

        scene.Run(1f);

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Writes into a list handed in from outside, so entries from several objects keep their order
    /// relative to each other. Until Told is set, an instance writes to a list of its own.
    /// </summary>
    private sealed class SharedContactLog : Component, ICollisionListener
    {
        public List<string> Told { get; set; } = [];

        public void OnCollisionEnter(Collision collision) => Told.Add($"{GameObject.Name} meets {collision.GameObject.Name}");
    }

    /// <summary>
    /// The message must match the text the test expects and searches for in the errors.
    /// </summary>
    private sealed class Thrower : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("no eggs today");
    }
}
