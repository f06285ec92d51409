using System.Numerics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>
/// A scene load that puts static colliders back where the old scene had them: the bodies stay in the physics world and pass
/// to the new colliders, everything else the old scene had leaves, and nothing tells the two apart from outside.
/// </summary>
public class SceneLoadBodyTests
{
    private static readonly Vector3 WallAt = new(5, 0, 0);

    private static (PhysicsScene Scene, Func<string, Collider> Find) Farm()
    {
        var scene = new PhysicsScene();
        var engine = scene.Engine;
        // A mesh made once, as a game keeps its map's meshes from scene to scene.
        var ground = new PhysicsScene().Terrain((x, _) => 0.1f * x).Mesh!;
        // The same ground and wall in every farm scene; a crate that stands elsewhere in the second; nothing at all in the third.
        engine.Scenes.Register("first", _ => Build(scene, ground, crateAt: new Vector3(0, 0.5f, 8)));
        engine.Scenes.Register("second", _ => Build(scene, ground, crateAt: new Vector3(3, 0.5f, 8)));
        engine.Scenes.Register("empty", _ => { });
        Collider Find(string name) => engine.FindObjectsOfType<Collider>().Single(c => c.GameObject.Name == name);
        return (scene, Find);
    }

    private static void Build(PhysicsScene scene, Cluckdown.Engine.Rendering.Mesh ground, Vector3 crateAt)
    {
        scene.Object("Terrain", Vector3.Zero).AddComponent<MeshCollider>().Mesh = ground;
        scene.Box("Wall", WallAt, new Vector3(1, 4, 1));
        scene.Box("Crate", crateAt, Vector3.One);
    }

    private static int BodiesInTheWorld(PhysicsScene scene) => scene.Physics.World.RigidBodies.Count;

    [Fact]
    public void ALoad_HandsTheStaticBodiesThatStayPutToTheNewColliders_AndTakesTheRestAway()
    {
        var (scene, find) = Farm();
        scene.Engine.Scenes.LoadScene("first");
        scene.RunSteps(2);
        var ground = find("Terrain").Body!.Body;
        var wall = find("Wall").Body!.Body;
        var crate = find("Crate").Body!.Body;
        var bodies = BodiesInTheWorld(scene);

        scene.Engine.Scenes.LoadScene("second");
        scene.RunSteps(1);

        Assert.Same(ground, find("Terrain").Body!.Body);
        Assert.Same(wall, find("Wall").Body!.Body);
        Assert.NotSame(crate, find("Crate").Body!.Body);
        Assert.False(crate.IsValid);
        Assert.Equal(bodies, BodiesInTheWorld(scene));
        Assert.Equal(0, scene.Physics.ParkedCount);
    }

    [Fact]
    public void ABodyHandedOn_AnswersForItsNewCollider_ToRaysAndToContacts()
    {
        var (scene, find) = Farm();
        scene.Engine.Scenes.LoadScene("first");
        scene.RunSteps(1);
        scene.Engine.Scenes.LoadScene("second");
        scene.RunSteps(1);
        var wall = find("Wall");
        var ball = scene.Ball("Ball", new Vector3(-3, 3, 0));
        var log = ContactLog.On(ball);

        Assert.True(scene.Physics.Raycast(new Vector3(0, 1.5f, 0), Vector3.UnitX, out var hit, 20f));
        Assert.Same(wall, hit.Collider);
        scene.Run(2f);
        Assert.Contains("enter Terrain", log.Lines);
        Assert.True(ball.Transform.Position.Y < 0.5f, $"the ball should lie on the ground, not at {ball.Transform.Position}");
    }

    [Fact]
    public void ASceneWithoutThem_LeavesNoBodyBehind()
    {
        var (scene, _) = Farm();
        var before = BodiesInTheWorld(scene);
        scene.Engine.Scenes.LoadScene("first");
        scene.RunSteps(1);

        scene.Engine.Scenes.LoadScene("empty");
        scene.RunSteps(1);

        Assert.Equal(before, BodiesInTheWorld(scene));
        Assert.Equal(0, scene.Physics.ParkedCount);
        Assert.False(scene.Physics.Raycast(new Vector3(0, 1.5f, 0), Vector3.UnitX, out _, 20f));
    }
}
