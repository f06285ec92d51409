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
    }

    public RigidBody Body { get; }

    /// <summary>The transform whose pose it shares; a static body taken over by another collider takes that one's.</summary>
    public Transform Transform { get; set; }

    /// <summary>For the static body of one collider, what its shapes are made from, so another collider can take it over; else null.</summary>
    public StaticShapeKey? Key { get; set; }

    /// <summary>The rigid body component; null for a static collider's body and a character controller's.</summary>
    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = [];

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
