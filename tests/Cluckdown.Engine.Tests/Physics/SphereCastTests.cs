/*
 * Checks sphere casts along X against boxes at known distances: what is hit, how far the centre
 * travels, and where and at what angle the ball touches. The casts run straight after the boxes
 * are added, without a step in between. Layer 13 is selected by the mask 1 << 13.
 */
using System.Numerics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class SphereCastTests
{
    /// <summary>
    /// The ball has radius 0.2 and Near spans X 4.5 to 5.5 and Y -0.5 to 0.5. At height 0.6 the
    /// centre passes 0.1 above the top edge, so it touches when it is sqrt(0.2² - 0.1²) =
    /// sqrt(0.03) short of 4.5, about 4.327. At 0.75 the gap of 0.25 exceeds the radius, and Far is
    /// hit at 9.5 - 0.2.
    /// </summary>
    public static TheoryData<float, string, float, Vector3, Vector3> Casts => new()
    {
        // height of the cast, what it hits, how far the centre gets, where it touches, the normal there
        { 0f, "Near", 4.3f, new Vector3(4.5f, 0, 0), -Vector3.UnitX },
        // The centre line passes over the near box, but the ball catches its top edge.
        { 0.6f, "Near", 4.5f - MathF.Sqrt(0.03f), new Vector3(4.5f, 0.5f, 0), Vector3.Normalize(new Vector3(-MathF.Sqrt(0.03f), 0.1f, 0)) },
        { 0.75f, "Far", 9.3f, new Vector3(9.5f, 0.75f, 0), -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void ASphereCast_HitsWhatTheBallWouldTouch_EvenWhatTheCentreLineMisses(float height, string expected, float travel, Vector3 point, Vector3 normal)
    {
        var scene = new PhysicsScene();
        scene.Box("Near", new Vector3(5, 0, 0), Vector3.One, layer: 13);
        scene.Box("Far", new Vector3(10, 0, 0), new Vector3(1, 4, 4), layer: 13);

        var hit = scene.Physics.SphereCast(new Vector3(0, height, 0), 0.2f, Vector3.UnitX, out var result, 750f, 1 << 13);

        Assert.True(hit);
        Assert.Equal(expected, result.Collider.GameObject.Name);
        Assert.Equal(travel, result.Distance, 2e-3f);
        VectorAssert.Close(point, result.Point, 5e-3f);
        VectorAssert.Close(normal, result.Normal, 2e-2f);
    }

    [Fact]
    public void ASphereCast_SkipsLayersOutsideItsMask_AndWhatItStartsIn()
    {
        var scene = new PhysicsScene();
        scene.Box("Shooter", Vector3.Zero, Vector3.One, layer: 13);
        scene.Box("Wall", new Vector3(3, 0, 0), Vector3.One, layer: 1);
        var target = scene.Box("Target", new Vector3(6, 0, 0), Vector3.One, layer: 13, body: Motion.Dynamic);

        // The cast starts inside Shooter, which is on the right layer, and crosses Wall, which is
        // not; both have to be passed over for Target to be reported.
        scene.Physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitX, out var hit, 750f, 1 << 13);

        Assert.Same(target, hit.Collider);
        Assert.Same(target.AttachedRigidbody, hit.Rigidbody);
    }

    [Fact]
    public void ASphereCastThatMeetsNothing_ReportsNoHit()
    {
        var scene = new PhysicsScene();
        scene.Box("Box", new Vector3(5, 0, 0), Vector3.One);

        Assert.False(scene.Physics.SphereCast(Vector3.Zero, 0.2f, -Vector3.UnitX, out _, 750f));
        // The box would be touched after 4.3 m, beyond the limit of 4. The next cast has the range
        // but a radius of 0, which counts as no hit rather than as a ray.
        Assert.False(scene.Physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitX, out _, 4f));
        Assert.False(scene.Physics.SphereCast(Vector3.Zero, 0f, Vector3.UnitX, out _));
    }
}
