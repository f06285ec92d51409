using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Physics;

/// <summary>What a ray or sphere cast struck.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Rigidbody = collider.Body?.Rigidbody;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>The rigid body the struck collider moves with; null for a static collider or a character controller.</summary>
    public Rigidbody? Rigidbody { get; }

    public Transform Transform => Collider.Transform;

    /// <summary>The struck point on the collider's surface, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing back along the cast.</summary>
    public Vector3 Normal { get; }

    /// <summary>Metres from the cast's origin: to the point for a ray, how far the sphere's centre travelled for a sphere cast.</summary>
    public float Distance { get; }
}
