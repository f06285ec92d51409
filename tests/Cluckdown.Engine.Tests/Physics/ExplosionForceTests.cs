/*
 * Checks explosion pushes first as plain arithmetic, then on bodies in a running scene. Falloff
 * gives the share of the force left at a distance, and At combines that share with a direction.
 * The last test takes the path a game would: OverlapSphere finds the colliders, each attached body
 * gets an impulse, and one step turns it into velocity.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class ExplosionForceTests
{
    /// <summary>
    /// Inside a positive radius the share is 1 - distance / radius, so 4 of 5 leaves 0.2, and it
    /// stays 0 from the radius outwards. A zero or negative radius means full force at any
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1f)]
    [InlineData(2.5f, 5f, 0.5f)]
    [InlineData(4f, 5f, 0.2f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(9f, 5f, 0f)]
    [InlineData(100f, 0f, 1f)]
    [InlineData(3f, -1f, 1f)]
    public void TheFalloff_IsLinearFromTheCentreToTheRadius(float distance, float radius, float expected) =>
        Assert.Equal(expected, ExplosionForce.Falloff(distance, radius), 1e-6f);

    /// <summary>
    /// The upwards modifier changes only the direction. In the third row the centre drops to (0,
    /// -5, 0), which tilts the push to 45 degrees, yet the strength still comes from the true
    /// distance: 5 of 10 gives 500. A body right at the centre has no direction of its own and is
    /// pushed straight up.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Pushes => new()
    {
        // body position, upwards modifier, expected force (1000 at the centre, radius 10, centre at the origin)
        { new Vector3(5, 0, 0), 0f, new Vector3(500, 0, 0) },
        { new Vector3(0, 0, -2), 0f, new Vector3(0, 0, -800) },
        { new Vector3(5, 0, 0), 5f, Vector3.Normalize(new Vector3(5, 5, 0)) * 500 },
        { new Vector3(12, 0, 0), 0f, Vector3.Zero },
        { Vector3.Zero, 0f, new Vector3(0, 1000, 0) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void ThePush_PointsAwayFromTheLoweredCentre_WithTheFalloffOfTheTrueDistance(Vector3 body, float upwards, Vector3 expected) =>
        VectorAssert.Close(expected, ExplosionForce.At(body, 1000f, Vector3.Zero, 10f, upwards), 1e-2f);

    [Fact]
    public void AGrenade_PushesTheBodiesItReaches_AndNotTheOnesOutOfReach()
    {
        var scene = new PhysicsScene();
        var near = scene.Ball("Near", new Vector3(2, 0, 0), mass: 2f);
        var far = scene.Ball("Far", new Vector3(0, 0, 9), mass: 2f);
        var wall = scene.Box("Wall", new Vector3(-2, 0, 0), Vector3.One);
        foreach (var ball in new[] { near, far })
            ball.AttachedRigidbody!.UseGravity = false;

        // The wall lies within reach but has no body, hence the null-conditional call.
        foreach (var collider in scene.Physics.OverlapSphere(Vector3.Zero, 5f))
            collider.AttachedRigidbody?.AddExplosionForce(20f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        scene.RunSteps(1);

        // The near ball is 2 of 5 away, so 0.6 of the impulse arrives: 20 * 0.6 / 2 kg = 6 m/s.
        VectorAssert.Close(new Vector3(20f * 0.6f / 2f, 0, 0), near.AttachedRigidbody!.Velocity, 1e-3f);
        Assert.Equal(Vector3.Zero, far.AttachedRigidbody!.Velocity);
        Assert.Null(wall.AttachedRigidbody);
    }
}
