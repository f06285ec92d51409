using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Dynamics.Constraints;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// A ragdoll joint: holds this object's rigid body to <see cref="ConnectedBody"/> (or to the world when there is none)
/// at a shared point, lets it swing within a cone about <see cref="Axis"/> and twist about it within limits. The
/// jointed pair does not collide. The joint is made from the bodies' poses when both are first in the world; if either
/// leaves and comes back it is remade and pulls them back to that first pose. While both bodies are kinematic it
/// holds nothing (and costs nothing).
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private float _swingLimit = 45f;
    private float _lowTwistLimit = -20f;
    private float _highTwistLimit = 70f;

    /// <summary>The body this one hangs from; null holds it to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set => Change(ref _connectedBody, value);
    }

    /// <summary>The shared point in this object's own space (its origin by default).</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => Change(ref _anchor, value);
    }

    /// <summary>The twist axis in this object's own space; the cone is about it too.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => Change(ref _axis, value);
    }

    /// <summary>Half-angle in degrees of the cone the axis may swing within; 0 (or less) holds it straight, to a tenth of a degree.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set => Change(ref _swingLimit, value);
    }

    /// <summary>The least twist in degrees (negative: turned the other way), from the pose in which the joint was made.</summary>
    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set => Change(ref _lowTwistLimit, value);
    }

    /// <summary>The greatest twist in degrees, from the pose in which the joint was made.</summary>
    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set => Change(ref _highTwistLimit, value);
    }

    /// <summary>Whether the joint is made: it is enabled and both bodies are in the world.</summary>
    public bool IsHolding
    {
        get
        {
            if (!IsDestroyed)
                Physics.Flush();
            return Ball is { IsValid: true };
        }
    }

    /// <summary>Where the joint was first made, in the connected body's frame (the world's, without one); forgotten when the joint is changed.</summary>
    internal Vector3? ConnectedAnchor { get; set; }

    internal Vector3? ConnectedAxis { get; set; }

    internal BallSocket? Ball { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal TwistAngle? Twist { get; set; }

    /// <summary>The bodies the joint was made between, to tell when it must be remade.</summary>
    internal PhysicsBody? BuiltOwn { get; set; }

    internal PhysicsBody? BuiltConnected { get; set; }

    /// <summary>Lets go of the bodies for good: the joint is removed and its component destroyed.</summary>
    public void Break()
    {
        Physics.RemoveJoint(this);
        Destroy(this);
    }

    protected override void OnEnable() => Physics.AddJoint(this);

    protected override void OnDisable() => Physics.RemoveJoint(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        (ConnectedAnchor, ConnectedAxis) = (null, null);
        if (EnableCalled)
            Physics.RebuildJoint(this);
    }
}
