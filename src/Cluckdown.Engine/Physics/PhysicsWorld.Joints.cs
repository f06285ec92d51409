/*
 * Keeps character joints in step with the physics bodies they connect. Adding or rebuilding a
 * joint only raises a flag; SyncJoints then walks the list, taking apart joints whose bodies
 * changed and building those whose bodies are ready. A built joint is three Jitter constraints,
 * stored on the joint with the two bodies they were made for. Build and TearDown must stay paired,
 * because they raise and lower the per-pair count in _jointedBodies.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Cluckdown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Jitter refuses a cone of exactly 0° or 180°; a swing limit is kept this far inside them.</summary>
    private const float MinimumSwing = 0.1f;

    private readonly List<CharacterJoint> _joints = [];
    private bool _jointsDirty;

    internal void AddJoint(CharacterJoint joint)
    {
        if (!_joints.Contains(joint))
            _joints.Add(joint);
        _jointsDirty = true;
    }

    internal void RemoveJoint(CharacterJoint joint)
    {
        // Must come before the joint leaves the list, as SyncJoints visits only listed joints.
        TearDown(joint);
        _joints.Remove(joint);
    }

    internal void RebuildJoint(CharacterJoint joint)
    {
        // Clearing the constraints makes the next sync build them again even though neither body
        // changed.
        TearDown(joint);
        _jointsDirty = true;
    }

    /// <summary>Makes the joints whose bodies are both in the world, and unmakes those whose bodies changed.</summary>
    private void SyncJoints()
    {
        if (!_jointsDirty)
            return;
        _jointsDirty = false;
        foreach (var joint in _joints)
        {
            var own = joint.GetComponent<Rigidbody>()?.Body;
            var connected = joint.ConnectedBody?.Body;
            // Without a ConnectedBody the joint is tied to the world and needs only its own body;
            // with one, it waits until that body exists too.
            var ready = own is not null && (joint.ConnectedBody is null || connected is not null) && own != connected;
            if (joint.Ball is not null && (!ready || joint.BuiltOwn != own || joint.BuiltConnected != connected || !joint.Ball.IsValid))
                TearDown(joint);
            if (ready && joint.Ball is null)
                Build(joint, own!, connected);
        }
    }

    private void Build(CharacterJoint joint, PhysicsBody own, PhysicsBody? connected)
    {
        var world = World;
        var body1 = own.Body;
        var body2 = connected?.Body ?? world.NullBody;
        Quaternion orientation = body1.Orientation;
        Vector3 position = body1.Position;
        // From the bodies' poses, not the transforms': a kinematic body may lag its animation by a step.
        var anchor = position + Vector3.Transform(joint.Anchor * LossyScale(joint.Transform), orientation);
        // An axis shorter than 1e-6 becomes world X, since normalizing a zero vector gives NaN.
        var axis = joint.Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Vector3.Transform(joint.Axis, orientation)) : Vector3.UnitX;
        // Made again after a body left and came back, the joint pulls the parts back to where they were first joined.
        Quaternion otherOrientation = body2.Orientation;
        Vector3 otherPosition = body2.Position;
        var undo = Quaternion.Conjugate(otherOrientation);
        // Stored in the other body's space: anchor (1,2,0) with that body unrotated at (1,0,0) is
        // kept as (0,2,0), so after it moves to (5,0,0) Anchor2 becomes (5,2,0).
        joint.ConnectedAnchor ??= Vector3.Transform(anchor - otherPosition, undo);
        joint.ConnectedAxis ??= Vector3.Transform(axis, undo);
        var ball = world.CreateConstraint<BallSocket>(body1, body2);
        ball.Initialize(anchor);
        ball.Anchor2 = otherPosition + Vector3.Transform(joint.ConnectedAnchor.Value, otherOrientation);
        var cone = world.CreateConstraint<ConeLimit>(body1, body2);
        // A SwingLimit of 0 becomes 0.1° and 180 becomes 179.9°.
        cone.Initialize(axis, Vector3.Transform(joint.ConnectedAxis.Value, otherOrientation), AngularLimit.FromDegree(0f, Math.Clamp(joint.SwingLimit, MinimumSwing, 180f - MinimumSwing)));
        var twist = world.CreateConstraint<TwistAngle>(body1, body2);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(joint.LowTwistLimit, joint.HighTwistLimit));
        (joint.Ball, joint.Cone, joint.Twist) = (ball, cone, twist);
        (joint.BuiltOwn, joint.BuiltConnected) = (own, connected);
        if (connected is not null)
            Join(own, connected);
    }

    private void TearDown(CharacterJoint joint)
    {
        // A second call stops here, so the pair's count is not lowered twice.
        if (joint.Ball is null)
            return;
        RemoveIfValid(joint.Ball);
        RemoveIfValid(joint.Cone);
        RemoveIfValid(joint.Twist);
        // Uses the bodies recorded at build time, as ConnectedBody may since have changed and the
        // count belongs to the old pair.
        if (joint.BuiltConnected is { } connected)
            Unjoin(joint.BuiltOwn!, connected);
        (joint.Ball, joint.Cone, joint.Twist) = (null, null, null);
        (joint.BuiltOwn, joint.BuiltConnected) = (null, null);
    }

    private void RemoveIfValid(Constraint? constraint)
    {
        if (constraint is { IsValid: true })
            World.Remove(constraint);
    }

    /// <summary>Jointed bodies stop colliding, as their parts overlap at the joint; contacts they have now are taken apart.</summary>
    private void Join(PhysicsBody a, PhysicsBody b)
    {
        var key = PairKey.Of(a.Rigidbody!.Order, b.Rigidbody!.Order);
        // A missing pair reads as 0, so its first joint stores 1.
        _jointedBodies.TryGetValue(key, out var joints);
        _jointedBodies[key] = joints + 1;
        foreach (var colliderA in a.Colliders)
        {
            foreach (var colliderB in b.Colliders)
                SeparateTouching(colliderA, colliderB);
        }
    }

    private void Unjoin(PhysicsBody a, PhysicsBody b)
    {
        var key = PairKey.Of(a.Rigidbody!.Order, b.Rigidbody!.Order);
        if (!_jointedBodies.TryGetValue(key, out var joints))
            return;
        // With two joints on one pair, removing the first leaves 1 and the pair stays listed;
        // removing the second drops the key.
        if (joints > 1)
            _jointedBodies[key] = joints - 1;
        else
            _jointedBodies.Remove(key);
    }
}
