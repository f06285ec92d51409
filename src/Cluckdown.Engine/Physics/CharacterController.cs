using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along walls, steps up ledges up to
/// <see cref="StepOffset"/>, stands on ground and slopes up to <see cref="SlopeLimit"/> and slides down steeper ones.
/// It is blocked by static colliders and kinematic bodies, pushes dynamic bodies aside, and is pushed by nothing.
/// In the world it is a kinematic capsule that follows its transform, so rays and triggers find it.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, Extent(value));
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => _height;
        set => Set(ref _height, Extent(value));
    }

    /// <summary>The steepest ground, in degrees from level, that it stands on; steeper slopes are walls it slides down.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The tallest ledge, in metres, that it walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap it keeps from what it touches, so that the next move starts clear of it.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the ground was under it at the end of the last move.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>How fast the last move actually went, in m/s of game time (what walls and floors let through).</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool JoinsRigidbody => false;

    /// <summary>The capsule's size in the world as of when it joined it, for the sweeps of a move.</summary>
    internal float SweepRadius { get; private set; }

    internal float SweepHalfLength { get; private set; }

    private Vector3 Scale { get; set; } = Vector3.One;

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var capsule = CapsuleCollider.Capsule(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z), MathF.Abs(_height) * scale.Y);
        (Scale, SweepRadius, SweepHalfLength) = (scale, capsule.Radius, capsule.Length * 0.5f);
        return capsule;
    }
}
