using System.Numerics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// A contact or trigger change waiting to be told. For triggers, A is the trigger. The normal points from A towards B;
/// the velocities are each side's at the contact point.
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
    Vector3 VelocityB);
