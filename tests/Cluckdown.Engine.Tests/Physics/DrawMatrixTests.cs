/*
 * Checks the matrix that physics hands out for drawing against the transform that game code reads.
 * Each test runs whole fixed steps first, then one shorter frame, so the clock stops between two
 * steps. A moving body must then be drawn part of the way from its previous pose to its latest,
 * while a sleeping, kinematic or bodiless object is drawn exactly at its transform.
 */
using System.Numerics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class DrawMatrixTests
{
    /// <summary>
    /// Each extra time is shorter than the 0.02 s step, so the last frame runs no further step and
    /// only moves the fraction.
    /// </summary>
    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.01f)]
    [InlineData(0.015f)]
    public void AMovingBody_IsDrawnBetweenItsLastTwoPoses_WhileItsTransformHoldsTheLatest(float extra)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        var mesh = scene.Object("Mesh", new Vector3(0, 1, 0), parent: ball.Transform);
        var body = ball.AttachedRigidbody!;
        // Without gravity and drag the speed stays 5 m/s, so each step covers exactly 0.1 m and
        // the drawn position can be computed.
        body.UseGravity = false;
        body.Drag = 0f;
        body.Velocity = new Vector3(5, 0, 0);
        scene.RunSteps(3);

        scene.Engine.Step(extra);
        var fraction = scene.Engine.Time.FixedStepFraction;
        var drawn = scene.Physics.DrawMatrix(ball.Transform).Translation;
        var drawnChild = scene.Physics.DrawMatrix(mesh.Transform).Translation;

        var latest = ball.Transform.Position.X;
        Assert.Equal(extra / PhysicsScene.Step, fraction, 1e-3f);
        // The drawn body trails the latest pose by the unfinished part of a step. With extra =
        // 0.005 the fraction is 0.25, so it is 0.1 * 0.75 = 0.075 m behind.
        Assert.Equal(latest - 5f * PhysicsScene.Step * (1f - fraction), drawn.X, 1e-3f);
        VectorAssert.Close(drawn + new Vector3(0, 1, 0), drawnChild, 1e-4f);
    }

    [Fact]
    public void StillBodies_AndObjectsWithoutBodies_AreDrawnAtTheirTransforms()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 0.49f, 0));
        var kinematic = scene.Box("Door", new Vector3(5, 1, 0), Vector3.One, body: Motion.Kinematic);
        var plain = scene.Object("Tree", new Vector3(-3, 0, 2));
        scene.Run(3f);

        // Moving the transform by hand must show at once. If the pose were blended, the half step
        // that follows would draw the door short of z = 0.3.
        kinematic.Transform.Position = new Vector3(5, 1, 0.3f);
        scene.Engine.Step(0.01f);

        Assert.True(ball.AttachedRigidbody!.IsSleeping);
        Assert.Equal(ball.Transform.LocalToWorldMatrix, scene.Physics.DrawMatrix(ball.Transform));
        Assert.Equal(kinematic.Transform.LocalToWorldMatrix, scene.Physics.DrawMatrix(kinematic.Transform));
        Assert.Equal(plain.Transform.LocalToWorldMatrix, scene.Physics.DrawMatrix(plain.Transform));
    }
}
