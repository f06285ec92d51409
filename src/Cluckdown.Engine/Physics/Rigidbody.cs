using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Makes its object's colliders (and those of children without a rigid body of their own) move as one body.
/// A dynamic body is moved by gravity, forces and contacts, and after every fixed step its pose is written to the
/// object's transform, which so always holds the latest simulated pose (drawing blends between the last two, see
/// <see cref="PhysicsWorld.DrawMatrix"/>); moving the transform by hand (or a parent of it) puts the body there,
/// keeping its velocity.
/// A kinematic body follows its transform: the game moves or animates the object, and each fixed step drives the
/// body to that pose, so it pushes dynamic bodies it meets and nothing pushes it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.6f;
    private float _bounciness;

    /// <summary>Kilograms, 1 by default. Give real masses: hits and explosions push with impulses, so a body that is too light flies off.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a positive number of kilograms.");
            _mass = value;
            if (Body is { } body)
                PhysicsWorld.ApplyMass(body);
        }
    }

    /// <summary>
    /// Whether the body follows its transform instead of being simulated. Turning kinematic stops it dead; turning
    /// dynamic keeps the velocity it was following with, so an animated body falls on in the way it was moving.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body is { } body)
                PhysicsWorld.SetKinematic(body, value);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } body)
                body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Loss of speed per second, as in v' = v / (1 + drag × dt) each step; 0 keeps it.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(value, 0f);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(value, 0f);
            ApplyDamping();
        }
    }

    /// <summary>How strongly contacts resist sliding: 0 is ice.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(value, 0f);
            if (Body is { } body)
                body.Body.Friction = _friction;
        }
    }

    /// <summary>0 (no bounce) to 1 (bounces back as fast as it came).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Body is { } body)
                body.Body.Restitution = _bounciness;
        }
    }

    /// <summary>World velocity in m/s; zero while the body is out of the world.</summary>
    public Vector3 Velocity
    {
        get => InWorld(out var body) ? body.Velocity : Vector3.Zero;
        set
        {
            if (!InWorld(out var body))
                return;
            body.Velocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity in radians per second, about the axis it points along.</summary>
    public Vector3 AngularVelocity
    {
        get => InWorld(out var body) ? body.AngularVelocity : Vector3.Zero;
        set
        {
            if (!InWorld(out var body))
                return;
            body.AngularVelocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>Where the simulation has the body now (its transform says the same after each step).</summary>
    public Vector3 Position => InWorld(out var body) ? body.Position : Transform.Position;

    public Quaternion Rotation => InWorld(out var body) ? body.Orientation : Transform.Rotation;

    /// <summary>A resting dynamic body is put to sleep (it costs nothing) until something touches or pushes it.</summary>
    public bool IsSleeping => InWorld(out var body) && !body.IsActive;

    internal PhysicsBody? Body { get; set; }

    internal bool Dirty { get; set; }

    public void WakeUp()
    {
        if (InWorld(out var body))
            body.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body through its centre. A force is newtons over one fixed step (call it every FixedUpdate for a
    /// steady push), an impulse newton-seconds; either changes the velocity at once. Kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!InWorld(out var body) || !float.IsFinite(force.X + force.Y + force.Z))
            return;
        JVector push = Impulse(force, mode);
        body.ApplyImpulse(in push);
    }

    /// <summary>Pushes the body at a world point, which also sets it spinning.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!InWorld(out var body) || !float.IsFinite(force.X + force.Y + force.Z + position.X + position.Y + position.Z))
            return;
        JVector push = Impulse(force, mode);
        JVector at = position;
        body.ApplyImpulse(in push, in at);
    }

    /// <summary>
    /// The push of an explosion at <paramref name="centre"/>: <paramref name="force"/> at the centre, falling off to
    /// nothing at <paramref name="radius"/> (see <see cref="ExplosionForce"/>), aimed from a point
    /// <paramref name="upwardsModifier"/> metres below the centre so that bodies are lifted as well as thrown.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var push = ExplosionForce.At(Position, force, centre, radius, upwardsModifier);
        if (push != Vector3.Zero)
            AddForce(push, mode);
    }

    protected override void OnEnable() => Physics.MarkDirty(this);

    protected override void OnDisable() => Physics.MarkDirty(this);

    /// <summary>Gives a new Jitter body this component's settings.</summary>
    internal void Configure(RigidBody body)
    {
        body.AffectedByGravity = _useGravity;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        body.Damping = (PerStep(_drag), PerStep(_angularDrag));
    }

    /// <summary>
    /// A force becomes the impulse it gives over one fixed step, given at once: Jitter's own forces reach the velocity
    /// a step late, which would make every push lag behind the FixedUpdate that asked for it.
    /// </summary>
    private static Vector3 Impulse(Vector3 force, ForceMode mode) => mode == ForceMode.Impulse ? force : force * GameTime.FixedDeltaTime;

    private void ApplyDamping()
    {
        if (Body is { } body)
            body.Body.Damping = (PerStep(_drag), PerStep(_angularDrag));
    }

    /// <summary>Jitter damps by a fraction each step; this is the fraction that matches a drag per second.</summary>
    private static float PerStep(float drag) => 1f - 1f / (1f + drag * GameTime.FixedDeltaTime);

    private bool InWorld(out RigidBody body)
    {
        if (!IsDestroyed)
            Physics.Flush();
        body = Body?.Body!;
        return Body is not null;
    }
}
