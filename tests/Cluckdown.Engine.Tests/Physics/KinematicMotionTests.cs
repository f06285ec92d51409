using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>Kinematic bodies moved by their transforms in the frame step, as animation moves them, at any frame rate.</summary>
public class KinematicMotionTests
{
    public static TheoryData<int> FrameRates => [15, 30, 60, 144, 240];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AWalkedBody_GoesAtItsOwnPaceInEveryFixedStep_AndPushesALooseBoxTheSameWay(int framesPerSecond)
    {
        var (scene, walker) = Walker(new Vector3(0f, 1f, 0f));
        var loose = scene.Box("Loose", new Vector3(1f, 1f, 0f), new Vector3(0.5f), body: Motion.Dynamic);
        var crate = loose.GetComponent<Rigidbody>()!;
        crate.UseGravity = false;
        var paces = walker.GameObject.AddComponent<StepPaces>();

        Run(scene.Engine, 2f, framesPerSecond);

        // The first steps of a walk know no pace yet.
        var steady = paces.Seen.Skip(10).ToList();
        Assert.All(steady, pace => Assert.Equal(1f, pace, 0.02f));
        // Met half a second in, it is pushed along at the walker's pace, touching it where it was drawn as the last frame
        // began: a frame behind the walker's transform, which is as far as the bodies lag the picture at any frame rate.
        var drawn = walker.Transform.Position.X - 1f / framesPerSecond;
        Assert.Equal(0.5f, crate.Transform.Position.X - drawn, 0.01f);
        Assert.Equal(1f, crate.Velocity.X, 0.02f);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void ARayCastAfterTheSteps_MeetsAWalkedBody_WhereItWasDrawnWhenTheFrameBegan(int framesPerSecond)
    {
        var (scene, walker) = Walker(Vector3.Zero);
        var dt = 1f / framesPerSecond;
        scene.Engine.Step(dt);
        var misses = 0;
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            var drawn = walker.Transform.Position.X;
            scene.Engine.Step(dt);
            // Just inside and just outside the leading edge, 0.25 m ahead of the middle.
            var inside = scene.Physics.Raycast(new Vector3(drawn + 0.24f, 5f, 0f), -Vector3.UnitY, out _);
            var outside = scene.Physics.Raycast(new Vector3(drawn + 0.26f, 5f, 0f), -Vector3.UnitY, out _);
            misses += inside && !outside ? 0 : 1;
        }

        Assert.Equal(0, misses);
    }

    [Fact]
    public void AColliderRidingAParentsKinematicBody_FollowsItsObjectAsItIsTurned()
    {
        var scene = new PhysicsScene();
        var root = scene.Object("Root", Vector3.Zero);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var joint = scene.Object("Joint", Vector3.Zero, parent: root.Transform);
        var part = scene.Object("Part", new Vector3(0f, 0f, 1f), parent: joint.Transform);
        part.AddComponent<SphereCollider>().Radius = 0.2f;
        scene.Engine.Step(1f / 60f);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 1f), -Vector3.UnitY, out _));

        joint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Engine.Step(1f / 60f);

        Assert.True(scene.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Part", hit.Collider.GameObject.Name);
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 5f, 1f), -Vector3.UnitY, out _));
    }

    /// <summary>A kinematic ball of radius 0.25 walked along +X at 1 m/s by its transform, in the frame step.</summary>
    private static (PhysicsScene Scene, Walk Walker) Walker(Vector3 at)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Walker", at, radius: 0.25f, body: Motion.Kinematic);
        return (scene, ball.GameObject.AddComponent<Walk>());
    }

    private static void Run(GameEngine engine, float seconds, int framesPerSecond)
    {
        for (var frame = (int)MathF.Round(seconds * framesPerSecond); frame > 0; frame--)
            engine.Step(1f / framesPerSecond);
    }

    private sealed class Walk : Component
    {
        protected override void Update() => Transform.Position += new Vector3(Time.DeltaTime, 0f, 0f);
    }

    /// <summary>The body's speed along X as each fixed step begins: what it went at in the step before.</summary>
    private sealed class StepPaces : Component
    {
        public List<float> Seen { get; } = [];

        protected override void FixedUpdate() => Seen.Add(GetComponent<Rigidbody>()!.Velocity.X);
    }
}
