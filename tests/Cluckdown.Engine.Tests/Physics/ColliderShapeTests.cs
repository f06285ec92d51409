/*
 * Checks that colliders occupy the space that their size, centre, direction, scale and rotation
 * call for. Reach builds one collider at the origin of a fresh scene and probes it with three
 * rays, so a shape is measured by where it is hit and not by reading its settings back. The last
 * test does the same for a collider on a child of a rotated body.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>Where rays along +X, +Y and +Z through the origin first meet the collider built on an object there, as a coordinate on each axis.</summary>
    private static (float X, float Y, float Z) Reach(Action<GameObject> build, Quaternion? rotation = null, Vector3? scale = null)
    {
        var scene = new PhysicsScene();
        var holder = scene.Object("Shape", Vector3.Zero);
        holder.Transform.Rotation = rotation ?? Quaternion.Identity;
        holder.Transform.LocalScale = scale ?? Vector3.One;
        build(holder);
        // The ray starts 10 before the origin, so the distance less 10 is the coordinate of the
        // hit: a box of half size 0.5 is met at 9.5, which gives -0.5. A miss gives NaN, which
        // matches none of the expected numbers.
        float Along(Vector3 axis) => scene.Physics.Raycast(-axis * 10f, axis, out var hit, 20f) ? hit.Distance - 10f : float.NaN;
        return (Along(Vector3.UnitX), Along(Vector3.UnitY), Along(Vector3.UnitZ));
    }

    /// <summary>
    /// The values are near faces, hence negative. Moving the box by 0.25 turns -0.5 into -0.25 on
    /// X, and a quarter turn about Z swaps the X and Y extents. A capsule of height 2 reaches 1
    /// along its axis, as the height includes the round ends.
    /// </summary>
    public static TheoryData<string, float, float, float> Shapes => new()
    {
        // which shape, then where rays along X, Y and Z through the origin first meet it
        { "box 1x2x3", -0.5f, -1f, -1.5f },
        { "box 1x2x3 centred at (0.25,0,0)", -0.25f, -1f, -1.5f },
        { "sphere r0.75", -0.75f, -0.75f, -0.75f },
        { "capsule r0.25 h2 along Y", -0.25f, -1f, -0.25f },
        { "capsule r0.25 h2 along X", -1f, -0.25f, -0.25f },
        { "capsule r0.25 h2 along Z", -0.25f, -0.25f, -1f },
        { "box 1x1x1 scaled 2x4x1", -1f, -2f, -0.5f },
        { "box 1x2x1 turned 90 about Z", -1f, -0.5f, -0.5f },
        { "capsule along Y turned 90 about X", -0.25f, -0.25f, -1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ColliderShapes_StandWhereTheirSettingsPutThem(string shape, float x, float y, float z)
    {
        var turn90 = MathF.PI / 2f;
        // The names must match the rows of Shapes exactly. The last row is served by the default
        // arm, so a new row without an arm of its own would silently be measured as that turned
        // capsule.
        var reach = shape switch
        {
            "box 1x2x3" => Reach(o => o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 3)),
            "box 1x2x3 centred at (0.25,0,0)" => Reach(o => Box(o, new Vector3(1, 2, 3), new Vector3(0.25f, 0, 0))),
            "sphere r0.75" => Reach(o => o.AddComponent<SphereCollider>().Radius = 0.75f),
            "capsule r0.25 h2 along Y" => Reach(o => Capsule(o, CapsuleDirection.Y)),
            "capsule r0.25 h2 along X" => Reach(o => Capsule(o, CapsuleDirection.X)),
            "capsule r0.25 h2 along Z" => Reach(o => Capsule(o, CapsuleDirection.Z)),
            "box 1x1x1 scaled 2x4x1" => Reach(o => o.AddComponent<BoxCollider>(), scale: new Vector3(2, 4, 1)),
            "box 1x2x1 turned 90 about Z" => Reach(o => o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn90)),
            _ => Reach(o => Capsule(o, CapsuleDirection.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn90)),
        };

        Assert.Equal(x, reach.X, 1e-3f);
        Assert.Equal(y, reach.Y, 1e-3f);
        Assert.Equal(z, reach.Z, 1e-3f);
    }

    [Fact]
    public void AChildColliderOfARotatedBody_SitsWhereItsTransformIs()
    {
        var scene = new PhysicsScene();
        var root = scene.Object("Root", new Vector3(0, 5, 0));
        // A quarter turn about Y carries local +Z to world +X, so the wing at local (0, 0, 2)
        // stands at (2, 5, 0).
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        PhysicsScene.AddBody(root, Motion.Kinematic);
        var wing = scene.Object("Wing", Vector3.Zero, parent: root.Transform);
        wing.Transform.LocalPosition = new Vector3(0, 0, 2);
        wing.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);

        var hit = scene.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitX, out var result);

        Assert.True(hit);
        // The ray comes from x = 10 and meets the wing's near face at 2 + 0.25.
        Assert.Equal(10f - 2.25f, result.Distance, 1e-3f);
        // The wing has no body of its own; the hit names the one on its parent.
        Assert.Same(root.GetComponent<Rigidbody>(), result.Rigidbody);
    }

    private static void Box(GameObject o, Vector3 size, Vector3 centre)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    /// <summary>
    /// Radius and height are the same for all directions, so the capsule rows of Shapes differ only
    /// in which axis is the long one.
    /// </summary>
    private static void Capsule(GameObject o, CapsuleDirection direction)
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Direction = direction;
    }
}
