using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// A solid shape for collisions and queries. It moves with the rigid body on its object or, failing that, on the
/// nearest parent; without one it is static: it takes its pose when it is enabled and stays there (give it a
/// kinematic rigid body to move it). On a parent's kinematic body it follows its object as that is animated, a frame
/// at a time (see <see cref="PhysicsWorld"/>). Sizes are in the object's own units and follow its scale as it was when the
/// collider joined the world. A disabled or destroyed collider, or one on an inactive object, leaves the world.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private Vector3 _builtScale = Vector3.One;

    /// <summary>A trigger is passed through: it reports what enters and leaves it (<see cref="ITriggerListener"/>) instead of touching.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Set(ref _isTrigger, value);
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, Extent(value));
    }

    /// <summary>The rigid body this collider moves with; null when it is static or a character controller.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!IsDestroyed)
                Physics.Flush();
            return Body?.Rigidbody;
        }
    }

    internal long Id => Order;

    internal int Layer => GameObject.Layer;

    /// <summary>The body this collider's shapes are on; null while it is out of the world.</summary>
    internal PhysicsBody? Body { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Waiting in the world's list of colliders to (re)attach.</summary>
    internal bool Dirty { get; set; }

    /// <summary>Left out of the world as it is now, because its shapes could not be made; said once until it joins again.</summary>
    internal bool LeftOut { get; set; }

    /// <summary>What is inside a trigger now; made when it first becomes one.</summary>
    internal List<Collider>? TriggerContents { get; set; }

    /// <summary>Colliders told to ignore this one, so the pairs can be dropped when it is destroyed.</summary>
    internal List<Collider>? Ignored { get; set; }

    /// <summary>A mesh collider is never part of a rigid body; a controller has its own body.</summary>
    internal virtual bool JoinsRigidbody => true;

    /// <summary>
    /// On a moving body of a parent's: its object may move on that body (an animated part of a one-body creature),
    /// and the shapes follow it there (<see cref="FollowPose"/>). Set before the shapes are built.
    /// </summary>
    internal bool RidesParentBody { get; set; }

    /// <summary>The local changes of its object and the parents up to its body's when it last followed them.</summary>
    internal long SeenChanges { get; set; } = -1;

    /// <summary>Where the collider's object sat in the body's frame when its shapes were built or last followed it.</summary>
    internal (Vector3 Position, Quaternion Rotation) ShapePose { get; private set; }

    /// <summary>
    /// Adds this collider's shapes in the frame of the body it joins, where the collider's object sits at
    /// <paramref name="position"/> turned by <paramref name="rotation"/> and is scaled by <paramref name="scale"/>.
    /// </summary>
    internal virtual void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        _builtScale = scale;
        ShapePose = (position, rotation);
        var shape = CreateShape(Vector3.Abs(scale));
        var offset = position + Vector3.Transform(Center * scale, rotation);
        var turn = rotation * AxisRotation;
        var plain = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 1f - 1e-7f;
        shapes.Add(plain && !RidesParentBody ? shape : new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn)));
    }

    /// <summary>
    /// Moves the shapes of a collider that <see cref="RidesParentBody"/> to where its object now sits in the body's frame.
    /// False when it sat there already (or has no shape to move), so nothing changed.
    /// </summary>
    internal bool FollowPose(Vector3 position, Quaternion rotation)
    {
        if (ShapePose == (position, rotation) || Shapes.Count != 1 || Shapes[0] is not TransformedShape moved)
            return false;
        ShapePose = (position, rotation);
        moved.Translation = position + Vector3.Transform(Center * _builtScale, rotation);
        moved.Transformation = JMatrix.CreateFromQuaternion(rotation * AxisRotation);
        return true;
    }

    /// <summary>
    /// What its shapes are made from besides <see cref="Center"/>, the pose and the scale: two colliders of one kind with the same
    /// settings at the same pose and scale make the same shapes, so a static body left by one can be taken over by the other.
    /// </summary>
    private protected virtual Vector4 ShapeSettings => Vector4.Zero;

    /// <summary>The triangles its shapes are made of, for a collider made of a mesh.</summary>
    private protected virtual object? ShapeSource => null;

    /// <summary>What a static body made for this collider at the given pose and scale is known by, so another collider can take it over.</summary>
    internal StaticShapeKey KeyAt(Vector3 position, Quaternion rotation, Vector3 scale) =>
        new(GetType(), ShapeSettings, Center, ShapeSource, position, rotation, scale);

    /// <summary>The shape in the collider's own axes, centred on its centre.</summary>
    private protected virtual RigidBodyShape CreateShape(Vector3 scale) => throw new NotSupportedException();

    /// <summary>Turns the shape's own axes (Jitter's capsule lies along Y) into the collider's.</summary>
    private protected virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Changes a setting of the shape; the collider is then built anew in the world.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        // Not yet in the world: enabling it will build it with the new settings.
        if (EnableCalled)
            Physics.MarkDirty(this);
    }

    protected sealed override void OnEnable() => Physics.MarkDirty(this);

    protected sealed override void OnDisable() => Physics.MarkDirty(this);

    protected sealed override void OnDestroy() => Physics.Forget(this);

    /// <summary>
    /// A size no larger than this, in metres before the object's scale, far beyond anything on a farm: the physics' tree of
    /// shapes cannot place a much larger one, and an infinite one breaks every query.
    /// </summary>
    public const float MaxExtent = 10_000f;

    /// <summary>A size or offset as given, once it is a finite number of at most <see cref="MaxExtent"/> metres either way.</summary>
    /// <exception cref="ArgumentOutOfRangeException">It is not.</exception>
    private protected static float Extent(float value) =>
        float.IsFinite(value) && MathF.Abs(value) <= MaxExtent
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"{value} m is no size or offset for a collider: they are finite, and at most {MaxExtent} m.");

    private protected static Vector3 Extent(Vector3 value) => new(Extent(value.X), Extent(value.Y), Extent(value.Z));

    /// <summary>A size no smaller than a tenth of a millimetre, so a zero-sized collider cannot break the solver.</summary>
    private protected static float AtLeastTiny(float size) => MathF.Max(size, 1e-4f);
}
