using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The physical chicken: a collider on each part that can be struck, a rigid body on each part that moves on its own in a
/// ragdoll (the throat and the beak ride on the head's), and the joints that hold a fallen bird together. A bird weighs what a real one does,
/// the chest the most of it; the small parts get more than a bird's own wings and feet do. A joint between a part and one many
/// times its weight jitters without end instead of coming to rest, and a blast gives every part the same push, which would
/// fling a feather-light tail half a metre off its joint before the joint could pull it back.
/// </summary>
internal static class ChickenRig
{
    private const float ChestShare = 0.4f;
    private const float NeckShare = 0.12f;
    private const float WingShare = 0.08f;
    private const float TailShare = 0.08f;
    private const float LegShare = 0.12f;

    /// <summary>Puts a collider on every part that can be struck; they are returned chest, head, wings, tail, legs.</summary>
    public static List<Collider> AddColliders(ChickenParts parts, ChickenLook look)
    {
        var chest = parts.Chest.GameObject.AddComponent<CapsuleCollider>();
        chest.Direction = CapsuleDirection.Z;
        chest.Center = new Vector3(0f, 0.07f, 0.02f);
        chest.Radius = 0.13f;
        chest.Height = 0.42f;
        var head = parts.Head.GameObject.AddComponent<SphereCollider>();
        head.Center = new Vector3(0f, 0.005f, 0.005f);
        head.Radius = 0.075f;
        var tail = parts.Tail.GameObject.AddComponent<BoxCollider>();
        (tail.Center, tail.Size) = look == ChickenLook.Rooster
            ? (new Vector3(0f, 0.07f, -0.04f), new Vector3(0.14f, 0.34f, 0.22f))
            : (new Vector3(0f, 0f, 0.01f), new Vector3(0.14f, 0.2f, 0.12f));
        return [chest, head, Wing(parts.LeftWing), Wing(parts.RightWing), tail, Leg(parts.LeftLeg), Leg(parts.RightLeg)];
    }

    /// <summary>A rigid body on each moving part, kinematic while the bird is alive, jointed to the chest where its joint is.</summary>
    public static void AddBodies(ChickenParts parts, float mass, bool kinematic)
    {
        var chest = Body(parts.Chest, mass * ChestShare, kinematic);
        Joint(Body(parts.Head, mass * NeckShare, kinematic), chest, Vector3.UnitY, swing: 70f, twist: 45f);
        Joint(Body(parts.LeftWing, mass * WingShare, kinematic), chest, -Vector3.UnitY, swing: 30f, twist: 10f);
        Joint(Body(parts.RightWing, mass * WingShare, kinematic), chest, -Vector3.UnitY, swing: 30f, twist: 10f);
        Joint(Body(parts.Tail, mass * TailShare, kinematic), chest, Vector3.UnitY, swing: 25f, twist: 10f);
        Joint(Body(parts.LeftLeg, mass * LegShare, kinematic), chest, -Vector3.UnitY, swing: 60f, twist: 20f);
        Joint(Body(parts.RightLeg, mass * LegShare, kinematic), chest, -Vector3.UnitY, swing: 60f, twist: 20f);
    }

    /// <summary>A bird's own parts never push each other: jointed ones overlap at their joints, and the rest brush in a fall.</summary>
    public static void IgnoreEachOther(PhysicsWorld physics, IReadOnlyList<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
                physics.IgnoreCollision(colliders[i], colliders[j]);
        }
    }

    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.GameObject, layer);
    }

    private static Collider Wing(Transform wing)
    {
        var box = wing.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.08f, 0.18f, 0.3f);
        return box;
    }

    private static Collider Leg(Transform leg)
    {
        var capsule = leg.GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.03f;
        capsule.Height = 0.2f;
        return capsule;
    }

    private static Rigidbody Body(Transform part, float mass, bool kinematic)
    {
        var body = part.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        // Air and joint friction, so a fallen bird comes to rest in a few seconds instead of rocking on its keel.
        body.Drag = 0.5f;
        body.AngularDrag = 1f;
        return body;
    }

    /// <summary>Holds <paramref name="part"/> to the chest at its joint (the object it hangs from), turning about <paramref name="axis"/>.</summary>
    private static void Joint(Rigidbody part, Rigidbody chest, Vector3 axis, float swing, float twist)
    {
        var joint = part.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = chest;
        joint.Anchor = -part.Transform.LocalPosition;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
    }
}
