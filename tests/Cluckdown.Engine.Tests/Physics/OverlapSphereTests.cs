/*
 * Checks which colliders a sphere query returns for a given radius, layer mask and trigger
 * setting, and how it fills a buffer that is too small. Names are sorted before comparison, so the
 * order of the results is left open.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

public class OverlapSphereTests
{
    /// <summary>
    /// The ball's centre is 0.5 m above the crate, 1.5 m above the ground and about 1.58 m from the
    /// barrel. The scaled radius 0.95 thus reaches the crate alone, 2.85 reaches everything and
    /// 0.19 nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, PhysicsWorld.AllLayers, false, new[] { "Crate" })]
    [InlineData(3f, PhysicsWorld.AllLayers, false, new[] { "Ground", "Crate", "Barrel" })]
    [InlineData(3f, 1 << 4, false, new[] { "Barrel" })]
    [InlineData(3f, 1 << 4, true, new[] { "Barrel", "Mine" })]
    [InlineData(0.2f, PhysicsWorld.AllLayers, true, new string[0])]
    public void AnOverlap_FindsEachColliderTheBallTouchesOnce(float radius, int mask, bool triggers, string[] expected)
    {
        var scene = new PhysicsScene();
        // A mesh of 200 triangles serves as ground, so the ball touches many of them and the
        // collider must still be listed once.
        scene.Terrain((_, _) => 0f, size: 20f, cells: 10).GameObject.Name = "Ground";
        scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: Motion.Kinematic);
        scene.Box("Barrel", new Vector3(2, 0.5f, 0), Vector3.One, layer: 4, body: Motion.Dynamic);
        scene.Box("Mine", new Vector3(-2, 0.5f, 0), Vector3.One, layer: 4).IsTrigger = true;

        var found = scene.Physics.OverlapSphere(new Vector3(0, 1.5f, 0), radius * 0.95f, mask, triggers);

        Assert.Equal(expected.Order(), found.Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void AnOverlapIntoASpan_KeepsWhatFits()
    {
        var scene = new PhysicsScene();
        for (var i = 0; i < 4; i++)
            scene.Box($"Box{i}", new Vector3(i * 0.5f, 0, 0), new Vector3(0.4f, 0.4f, 0.4f));
        Span<Collider> room = new Collider[3];

        var count = scene.Physics.OverlapSphere(Vector3.Zero, 5f, room);

        // All four boxes are in reach, but the count is the number written, not the number found.
        // Which three are kept is not checked.
        Assert.Equal(3, count);
        Assert.Equal(3, room.ToArray().Distinct().Count());
    }
}
