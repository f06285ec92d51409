namespace Cluckdown.Engine.Physics;

/// <summary>The object axis a capsule collider lies along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
