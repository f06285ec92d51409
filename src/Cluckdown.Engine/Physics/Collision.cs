using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Physics;

/// <summary>Two colliders that started or stopped touching, as told to the side of <see cref="ThisCollider"/>.</summary>
public readonly struct Collision
{
    internal Collision(Collider thisCollider, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        Rigidbody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The listener's own collider that was touched.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other collider. It may have been destroyed since (an exit told after it left the world).</summary>
    public Collider Collider { get; }

    /// <summary>The rigid body the other collider moves with; null when it is static.</summary>
    public Rigidbody? Rigidbody { get; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Where they first touched, in world space; zero on an exit.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from the other collider towards this one; zero on an exit.</summary>
    public Vector3 Normal { get; }

    /// <summary>
    /// The other side's velocity minus this side's at the contact point, in m/s, as they met (before the contact
    /// pushed back); on an exit, the difference of their velocities as they parted.
    /// </summary>
    public Vector3 RelativeVelocity { get; }
}
