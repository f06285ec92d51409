/*
 * Builds a jointed figure for the ragdoll tests and measures how well it holds together. The
 * constructor creates the parts under one root, then joins each to its neighbour, and Joint also
 * records where the anchor lies on the connected body. WorstGap later compares both sides of every
 * joint from those records. Tests pick parts and joints by index, so the order of creation
 * matters.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>
/// A seven-part ragdoll built as a game builds one: pelvis, torso, head (box, box, ball), two arms and two legs
/// (capsules), each part a child object with its own collider and rigid body, held by ball-socket joints.
/// </summary>
internal sealed class Ragdoll
{
    /// <summary>
    /// The vector is the anchor in the connected body's own frame, taken in the building pose. It
    /// stays fixed, so any later distance between the two sides is error in the joint.
    /// </summary>
    private readonly List<(CharacterJoint Joint, Vector3 LocalOnConnected)> _joints = [];

    public Ragdoll(PhysicsScene scene, Vector3 at, bool kinematic = false)
    {
        Root = scene.Object("Ragdoll", at);
        var pelvis = Part(scene, "Pelvis", new Vector3(0, 1.0f, 0), 10f, kinematic, o => o.AddComponent<BoxCollider>().Size = new Vector3(0.35f, 0.2f, 0.2f));
        var torso = Part(scene, "Torso", new Vector3(0, 1.35f, 0), 20f, kinematic, o => o.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.45f, 0.22f));
        var head = Part(scene, "Head", new Vector3(0, 1.75f, 0), 5f, kinematic, o => o.AddComponent<SphereCollider>().Radius = 0.13f);
        var armL = Part(scene, "LeftArm", new Vector3(-0.45f, 1.5f, 0), 3f, kinematic, Limb(CapsuleDirection.X, 0.5f));
        var armR = Part(scene, "RightArm", new Vector3(0.45f, 1.5f, 0), 3f, kinematic, Limb(CapsuleDirection.X, 0.5f));
        var legL = Part(scene, "LeftLeg", new Vector3(-0.1f, 0.5f, 0), 8f, kinematic, Limb(CapsuleDirection.Y, 0.8f));
        var legR = Part(scene, "RightLeg", new Vector3(0.1f, 0.5f, 0), 8f, kinematic, Limb(CapsuleDirection.Y, 0.8f));
        // Each anchor is local to the first part and sits where it meets the second. The left
        // arm's is at x = -0.45 + 0.25 = -0.2, the side of the 0.4 m wide torso. The joints are
        // numbered in this order: torso 0, head 1, arms 2 and 3, legs 4 and 5.
        Joint(torso, pelvis, new Vector3(0, -0.225f, 0), Vector3.UnitY, 30f, 20f);
        Joint(head, torso, new Vector3(0, -0.15f, 0), Vector3.UnitY, 40f, 40f);
        Joint(armL, torso, new Vector3(0.25f, 0, 0), -Vector3.UnitX, 80f, 30f);
        Joint(armR, torso, new Vector3(-0.25f, 0, 0), Vector3.UnitX, 80f, 30f);
        Joint(legL, pelvis, new Vector3(0, 0.4f, 0), -Vector3.UnitY, 60f, 20f);
        Joint(legR, pelvis, new Vector3(0, 0.4f, 0), -Vector3.UnitY, 60f, 20f);
        // Tests rely on this order: 0 is the pelvis, 1 the torso and 2 the head.
        Parts = [pelvis, torso, head, armL, armR, legL, legR];
    }

    public GameObject Root { get; }

    public IReadOnlyList<Rigidbody> Parts { get; }

    /// <summary>
    /// Builds a new list on each read, though the joints in it are the same objects.
    /// </summary>
    public IReadOnlyList<CharacterJoint> Joints => [.. _joints.Select(j => j.Joint)];

    /// <summary>How far apart the two sides of the worst joint are, in metres, by the parts' transforms.</summary>
    public float WorstGap() => _joints.Max(j => Vector3.Distance(
        World(j.Joint.Transform, j.Joint.Anchor),
        World(j.Joint.ConnectedBody!.Transform, j.LocalOnConnected)));

    /// <summary>
    /// A NaN or infinite component makes the length non-finite too, so one test per vector covers
    /// all its components.
    /// </summary>
    public bool AllFinite() => Parts.All(p => float.IsFinite(p.Transform.Position.Length()) && float.IsFinite(p.Transform.Rotation.Length()));

    public float FastestSpeed() => Parts.Max(p => p.Velocity.Length());

    public void SetKinematic(bool kinematic)
    {
        foreach (var part in Parts)
            part.IsKinematic = kinematic;
    }

    /// <summary>
    /// The offset is added to the root's world position, so it is correct only while the root is
    /// unrotated, as it is during construction. Motion is never Static here, so AddBody returns a
    /// real body.
    /// </summary>
    private Rigidbody Part(PhysicsScene scene, string name, Vector3 offset, float mass, bool kinematic, Action<GameObject> shape)
    {
        var part = scene.Object(name, Root.Transform.Position + offset, parent: Root.Transform);
        shape(part);
        var body = PhysicsScene.AddBody(part, kinematic ? Motion.Kinematic : Motion.Dynamic, mass);
        return body;
    }

    private static Action<GameObject> Limb(CapsuleDirection direction, float length) => o =>
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.07f;
        capsule.Height = length;
        capsule.Direction = direction;
    };

    private void Joint(Rigidbody part, Rigidbody connected, Vector3 anchor, Vector3 axis, float swing, float twist)
    {
        var joint = part.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = connected;
        joint.Anchor = anchor;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
        var anchorWorld = World(part.Transform, anchor);
        // Subtracting the position and applying the inverse rotation undoes World for the
        // connected body. The left arm's anchor at (-0.2, 1.5, 0) becomes (-0.2, 0.15, 0) on a
        // torso at height 1.35. Both parts must already be in their building pose.
        _joints.Add((joint, Vector3.Transform(anchorWorld - connected.Transform.Position, Quaternion.Conjugate(connected.Transform.Rotation))));
    }

    /// <summary>
    /// Applies rotation and position but no scale, so it holds only for unscaled parts.
    /// </summary>
    private static Vector3 World(Transform transform, Vector3 local) => transform.Position + Vector3.Transform(local, transform.Rotation);
}
