using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// One Jitter body and the transform whose pose it shares: a rigid body component's, a character controller's own
/// kinematic body, or the static body of a collider that has no rigid body.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly ContactTracker _contacts;

    public PhysicsBody(RigidBody body, Transform transform, Rigidbody? rigidbody, ContactTracker contacts)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        _contacts = contacts;
        body.Tag = this;
        // Both bodies of a pair raise the event; only the first of the pair records it, so each contact counts once.
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;
        MarkPoseCurrent(transform.Position, transform.Rotation);
        // No time yet: its first frame's steps give it no speed.
        Anchor = (transform.Position, transform.Rotation, double.NaN);
    }

    public RigidBody Body { get; }

    /// <summary>The transform whose pose it shares; a static body taken over by another collider takes that one's.</summary>
    public Transform Transform { get; set; }

    /// <summary>For the static body of one collider, what its shapes are made from, so another collider can take it over; else null.</summary>
    public StaticShapeKey? Key { get; set; }

    /// <summary>The rigid body component; null for a static collider's body and a character controller's.</summary>
    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>How many of its colliders ride it from objects of their own (see <see cref="Collider.RidesParentBody"/>).</summary>
    public int RidingColliders { get; set; }

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    public bool IsStatic => Body.MotionType == MotionType.Static;

    /// <summary>The body's pose before the latest fixed step: drawing blends from it to the current pose.</summary>
    public Vector3 PreviousPosition { get; set; }

    public Quaternion PreviousRotation { get; set; }

    /// <summary>The transform's pose as it read after the body last wrote it; anything else means the game moved it.</summary>
    public Vector3 WrittenPosition { get; set; }

    public Quaternion WrittenRotation { get; set; }

    /// <summary>Put the body at its transform's pose on the next step instead of driving or trusting it.</summary>
    public bool SnapToTransform { get; set; }

    /// <summary>Shapes were added or removed since the mass was last given to the body.</summary>
    public bool MassDirty { get; set; }

    /// <summary>How many parents the transform has, for writing parents before their children.</summary>
    public int Depth { get; set; }

    /// <summary>A kinematic body's pose the last time its frame's motion was planned, and the game time its transform had it.</summary>
    public (Vector3 Position, Quaternion Rotation, double Time) Anchor { get; set; }

    /// <summary>A kinematic body's transform as this frame began: where it was drawn, and where it ends the frame's steps.</summary>
    public (Vector3 Position, Quaternion Rotation) FramePose { get; set; }

    /// <summary>Its transform's <see cref="Core.Transform.WorldChanges"/> when its pose was last read.</summary>
    public long SeenChanges { get; set; } = -1;

    /// <summary>How fast a kinematic body goes through this frame's fixed steps; null when it has no plan for them.</summary>
    public (Vector3 Velocity, Vector3 AngularVelocity)? Plan { get; set; }

    /// <summary>A kinematic body whose transform was moved inside the fixed steps (in FixedUpdate): it is driven there step by step.</summary>
    public bool MovedInSteps { get; set; }

    public bool IsKinematic => Body.MotionType == MotionType.Kinematic;

    public void MarkPoseCurrent(Vector3 position, Quaternion rotation)
    {
        PreviousPosition = WrittenPosition = position;
        PreviousRotation = WrittenRotation = rotation;
    }

    public Collider? ColliderOf(RigidBodyShape shape)
    {
        if (Colliders.Count == 1)
            return Colliders[0];
        foreach (var collider in Colliders)
        {
            if (collider.Shapes.Contains(shape))
                return collider;
        }

        return null;
    }

    public Collider? ColliderOf(ulong shapeId)
    {
        if (Colliders.Count == 1)
            return Colliders[0];
        foreach (var collider in Colliders)
        {
            foreach (var shape in collider.Shapes)
            {
                if (shape.ShapeId == shapeId)
                    return collider;
            }
        }

        return null;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body)
            _contacts.Begin(arbiter);
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body)
            _contacts.End(arbiter);
    }
}
