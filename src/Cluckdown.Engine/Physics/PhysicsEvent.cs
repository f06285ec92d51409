using System.Numerics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// A contact or trigger change waiting to be told. For triggers, A is the trigger. The normal points from A towards B;
/// the velocities are each side's at the contact point. <see cref="Sequence"/> is its place among the changes found
/// before it was told, which keeps the order of one pair's changes when they are sorted by pair.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    Rigidbody? BodyA,
    Rigidbody? BodyB,
    Vector3 Point,
    Vector3 Normal,
    Vector3 VelocityA,
    Vector3 VelocityB)
{
    public int Sequence { get; init; }

    public PairKey Pair => PairKey.Of(A.Id, B.Id);

    /// <summary>
    /// The same contact seen from the collider made first: which side Jitter calls its first body is its own affair, and
    /// the side told first must not depend on it.
    /// </summary>
    public PhysicsEvent OlderSideFirst() =>
        Kind is PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerExit || A.Id <= B.Id
            ? this
            : this with { A = B, B = A, BodyA = BodyB, BodyB = BodyA, Normal = -Normal, VelocityA = VelocityB, VelocityB = VelocityA };
}
