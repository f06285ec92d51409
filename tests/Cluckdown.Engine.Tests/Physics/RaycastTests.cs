/*
 * Checks ray queries: which collider is hit, at what distance, and what a hit reports. Most tests
 * share the row of boxes from Range, where a unit box centred at x has its near face at x - 0.5.
 * Others change the world between queries without running a step, so they also show that a query
 * sees colliders as they are at that moment.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// A layer number, not a mask: the box takes 13 itself, while a query needs the bit 1 &lt;&lt;
    /// Enemies.
    /// </summary>
    private const int Enemies = 13;

    /// <summary>Along +X from the origin: a box on layer 1 at x = 5, a box on layer 13 at x = 10, a trigger on layer 13 at x = 3.</summary>
    private static PhysicsScene Range()
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(5, 0, 0), Vector3.One, layer: 1);
        scene.Box("Target", new Vector3(10, 0, 0), Vector3.One, layer: Enemies);
        scene.Box("Zone", new Vector3(3, 0, 0), Vector3.One, layer: Enemies).IsTrigger = true;
        return scene;
    }

    /// <summary>
    /// Near faces lie at 2.5 (Zone), 4.5 (Wall) and 9.5 (Target). A range of 4.4 ends just short of
    /// the wall, and layer 2 holds nothing. The zone is nearest of all but counts only when
    /// triggers are asked for.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, 100f, false, "Wall", 4.5f)]
    [InlineData(1 << Enemies, 100f, false, "Target", 9.5f)]
    [InlineData(1 << Enemies, 100f, true, "Zone", 2.5f)]
    [InlineData(PhysicsWorld.AllLayers, 4.4f, false, null, 0f)]
    [InlineData(1 << 2, 100f, true, null, 0f)]
    public void ARay_HitsTheFirstColliderOfItsMask_WithinItsRange(int mask, float range, bool triggers, string? expected, float distance)
    {
        var scene = Range();

        var hit = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var result, range, mask, triggers);

        Assert.Equal(expected is not null, hit);
        // The checks below read the collider, which only a hit provides.
        if (expected is null)
            return;
        Assert.Equal(expected, result.Collider.GameObject.Name);
        Assert.Equal(distance, result.Distance, 1e-3f);
        VectorAssert.Close(new Vector3(distance, 0, 0), result.Point, 1e-3f);
        VectorAssert.Close(-Vector3.UnitX, result.Normal, 1e-3f);
    }

    [Fact]
    public void ARayDirection_NeedNotBeOfUnitLength()
    {
        var scene = Range();

        // Distance and range are in metres, not in multiples of the direction. Counted in lengths
        // of 7, the wall would be reported at about 0.64.
        scene.Physics.Raycast(Vector3.Zero, new Vector3(7, 0, 0), out var hit, 6f);

        Assert.Equal(4.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void ARayStartingInsideACollider_GoesOutAndHitsTheNextOne()
    {
        var scene = Range();

        // The ray starts at the wall's centre, and the wall's far side at 5.5 is not reported. The
        // target's face is 9.5 - 5 = 4.5 m away.
        var hit = scene.Physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out var result);

        Assert.True(hit);
        Assert.Equal("Target", result.Collider.GameObject.Name);
        Assert.Equal(4.5f, result.Distance, 1e-3f);
    }

    [Fact]
    public void AllHits_AreEveryColliderOnTheRayOnce_NearestFirst()
    {
        var scene = Range();
        // Vertices stand 2 m apart, so the ground climbs from -1 at x = 6 to 1 at x = 8 and
        // crosses the ray's height at x = 7, between wall and target.
        scene.Terrain((x, z) => x < 8 ? -1f : 1f, size: 40f, cells: 20);

        // At z = 0.3 the ray runs inside a row of cells instead of along the grid line at z = 0.
        var hits = scene.Physics.RaycastAll(new Vector3(0, 0, 0.3f), Vector3.UnitX, 30f, hitTriggers: true);
        Span<RaycastHit> two = new RaycastHit[2];
        var count = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, two, 30f, hitTriggers: true);

        Assert.Equal(["Zone", "Wall", "Terrain", "Target"], hits.Select(h => h.Collider.GameObject.Name));
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance));
        // Four colliders lie on the ray, but a span of two must receive the nearest two, in order,
        // and the count says how many were written.
        Assert.Equal(2, count);
        Assert.Equal(["Zone", "Wall"], two.ToArray().Select(h => h.Collider.GameObject.Name));
    }

    [Fact]
    public void AHit_NamesTheRigidBodyOfADynamicColliderButNotOfAStaticOne()
    {
        var scene = new PhysicsScene();
        scene.Box("Static", new Vector3(0, 0, 5), Vector3.One);
        var crate = scene.Box("Crate", new Vector3(0, 0, -5), Vector3.One, body: Motion.Dynamic);
        crate.AttachedRigidbody!.UseGravity = false;

        // The ray starts midway between the boxes, so the two directions each meet one of them.
        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var onStatic);
        scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var onCrate);

        Assert.Null(onStatic.Rigidbody);
        Assert.Same(crate.AttachedRigidbody, onCrate.Rigidbody);
        Assert.Same(crate.Transform, onCrate.Transform);
    }

    public static TheoryData<string> WaysToLeave => ["deactivate object", "disable collider", "destroy object", "destroy collider"];

    /// <summary>
    /// Each way must take effect before the next step, so the ray is cast straight after the
    /// switch. Only deactivating the object is undone here.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void AColliderThatLeavesTheWorld_IsNoLongerHit_AndComesBackWhenReactivated(string how)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0, 0, 5), Vector3.One, body: Motion.Kinematic);
        scene.RunSteps(1);

        switch (how)
        {
            case "deactivate object": box.GameObject.SetActive(false); break;
            case "disable collider": box.Enabled = false; break;
            case "destroy object": scene.Engine.Destroy(box.GameObject); break;
            // Handles "destroy collider", which removes the component but leaves its object and
            // body. A new entry in WaysToLeave needs its own case, or it would end up here.
            default: scene.Engine.Destroy(box); break;
        }

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        if (how == "deactivate object")
        {
            box.GameObject.SetActive(true);
            Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        }

        // Steps on after the removal, so that errors raised while the world carries on without the
        // collider are caught too.
        scene.RunSteps(2);
        scene.Test.AssertNoErrors();
    }

    [Fact]
    public void AColliderCreatedThisFrame_IsHitAtOnce_AndAResizedOneAtItsNewSize()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0, 0, 5), Vector3.One);

        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var before);
        // No step runs in this test, so the new size must reach the physics world through the
        // query alone. Half of 3 m moves the near face from 4.5 to 3.5.
        box.Size = new Vector3(1, 1, 3);
        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var after);

        Assert.Equal(4.5f, before.Distance, 1e-3f);
        Assert.Equal(3.5f, after.Distance, 1e-3f);
    }

    [Fact]
    public void BadRays_HitNothing()
    {
        var scene = Range();

        // A direction without length, a NaN origin, a range of zero and an empty world must each
        // return false without throwing.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(scene.Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitX, out _));
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance: 0f));
        Assert.False(new PhysicsScene().Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
    }
}
