using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

// Colliders, rigid bodies and joints join and leave the world lazily: enabling, disabling and changing them only
// marks them, and the world catches up before the next step or query. So the order in which a part's components
// wake does not matter, and a scene built in one go is attached in one pass.
public sealed partial class PhysicsWorld
{
    /// <summary>The widest shape the world takes, in metres: a thousand kilometres, far beyond anything a scene holds.</summary>
    private const float MaxShapeSpan = 1_000_000f;

    private readonly List<Collider> _dirtyColliders = [];
    private readonly List<Rigidbody> _dirtyRigidbodies = [];
    private readonly List<PhysicsBody> _moving = [];

    /// <summary>The bodies that move (dynamic and kinematic), in the order they joined the world.</summary>
    internal IReadOnlyList<PhysicsBody> Moving => _moving;

    internal void MarkDirty(Collider collider)
    {
        if (collider.Dirty)
            return;
        collider.Dirty = true;
        _dirtyColliders.Add(collider);
    }

    internal void MarkDirty(Rigidbody rigidbody)
    {
        if (rigidbody.Dirty)
            return;
        rigidbody.Dirty = true;
        _dirtyRigidbodies.Add(rigidbody);
    }

    /// <summary>Brings the world up to date with every change marked since the last time.</summary>
    internal void Flush()
    {
        if (_dirtyRigidbodies.Count == 0 && _dirtyColliders.Count == 0 && !_jointsDirty)
            return;
        // Bodies first, so the colliders that follow find the body they belong to.
        for (var i = 0; i < _dirtyRigidbodies.Count; i++)
        {
            _dirtyRigidbodies[i].Dirty = false;
            Sync(_dirtyRigidbodies[i]);
        }

        _dirtyRigidbodies.Clear();
        for (var i = 0; i < _dirtyColliders.Count; i++)
        {
            _dirtyColliders[i].Dirty = false;
            TrySync(_dirtyColliders[i]);
        }

        _dirtyColliders.Clear();
        if (!_loading)
            DropParked();
        foreach (var body in _moving)
        {
            if (body.MassDirty)
                ApplyMass(body);
        }

        SyncJoints();
    }

    internal static void SetKinematic(PhysicsBody body, bool kinematic)
    {
        var jitter = body.Body;
        if (kinematic)
        {
            jitter.MotionType = MotionType.Kinematic;
            // Jitter keeps the velocity of a body that turns kinematic; left alone it would keep flying.
            jitter.Velocity = default;
            jitter.AngularVelocity = default;
        }
        else
        {
            jitter.MotionType = MotionType.Dynamic;
            jitter.SetActivationState(true);
        }

        // Either way the next step starts from the transform: a kinematic body lags its animation by up to a step.
        body.SnapToTransform = true;
    }

    private void Sync(Rigidbody rigidbody)
    {
        var wanted = rigidbody.IsActiveAndEnabled;
        if (rigidbody.Body is { } existing && !wanted)
        {
            RemoveBody(existing);
            rigidbody.Body = null;
        }
        else if (rigidbody.Body is null && wanted)
        {
            var body = CreateBody(rigidbody.Transform, rigidbody, rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic);
            rigidbody.Configure(body.Body);
            rigidbody.Body = body;
            body.MassDirty = true;
            // Colliders below may have been static, or on a parent's body, until now.
            foreach (var collider in rigidbody.GameObject.GetComponentsInChildren<Collider>())
            {
                if (collider.JoinsRigidbody && collider is not CharacterController)
                    MarkDirty(collider);
            }
        }
    }

    // A collider whose shapes cannot be made (its object scaled past anything the world can place) stays out of the world,
    // said once, rather than stop the world from stepping for every other body.
    private void TrySync(Collider collider)
    {
        try
        {
            Sync(collider);
            collider.LeftOut = false;
        }
        catch (ArgumentException exception)
        {
            if (collider.LeftOut)
                return;
            collider.LeftOut = true;
            _log.Error($"{collider} is left out of the physics until it changes: {exception.Message}");
        }
    }

    private void Sync(Collider collider)
    {
        if (collider.Body is not null)
            Detach(collider);
        if (!collider.IsActiveAndEnabled)
            return;
        if (collider is CharacterController)
            Attach(collider, CreateBody(collider.Transform, null, MotionType.Kinematic));
        else if (collider.JoinsRigidbody && RigidbodyAbove(collider) is { } body)
            Attach(collider, body);
        else if (!TakeOverParked(collider))
            AttachStatic(collider);
    }

    private static PhysicsBody? RigidbodyAbove(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: { } body } rigidbody && rigidbody.IsActiveAndEnabled)
                return body;
        }

        return null;
    }

    private void AttachStatic(Collider collider)
    {
        var body = CreateBody(collider.Transform, null, MotionType.Static);
        Attach(collider, body);
        // A trigger also sits in the triggers' own list, so only plain solids are handed from one collider to the next.
        if (!collider.IsTrigger)
            body.Key = collider.KeyAt(collider.Transform.Position, collider.Transform.Rotation, LossyScale(collider.Transform));
    }

    private PhysicsBody CreateBody(Transform transform, Rigidbody? rigidbody, MotionType motion)
    {
        var jitter = World.CreateRigidBody();
        jitter.MotionType = motion;
        jitter.Position = transform.Position;
        jitter.Orientation = transform.Rotation;
        if (rigidbody is null)
            jitter.Friction = 0.6f;
        var body = new PhysicsBody(jitter, transform, rigidbody, _contacts);
        if (motion != MotionType.Static)
            _moving.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        for (var i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            Detach(collider);
            // It stays in the world if it can: static, or on a parent's body.
            MarkDirty(collider);
        }

        DropBody(body);
    }

    private void DropBody(PhysicsBody body)
    {
        _moving.Remove(body);
        World.Remove(body.Body);
        // Jitter drops the body's constraints with it; the joints rebuild when both their bodies are back.
        _jointsDirty = true;
    }

    private void Attach(Collider collider, PhysicsBody body)
    {
        var scale = LossyScale(collider.Transform);
        var (position, rotation) = RelativePose(body.Transform, collider.Transform);
        collider.RidesParentBody = body.Transform != collider.Transform && !body.IsStatic;
        try
        {
            collider.BuildShapes(collider.Shapes, scale, position, rotation);
            CheckSpan(collider.Shapes);
        }
        catch (ArgumentException)
        {
            // Nothing of it is in the world yet; a body made for it alone goes too.
            collider.Shapes.Clear();
            if (body.Rigidbody is null && body.Colliders.Count == 0)
                DropBody(body);
            throw;
        }

        collider.Body = body;
        body.Colliders.Add(collider);
        if (collider.RidesParentBody)
            body.RidingColliders++;
        if (collider.Shapes.Count > 0)
            body.Body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        body.MassDirty = !body.IsStatic;
        if (collider.IsTrigger)
            _triggers.Add(collider);
    }

    // Jitter's tree of shapes refuses a shape some ten thousand kilometres across, from inside the step.
    private static void CheckSpan(List<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
        {
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            var span = box.Max - box.Min;
            if (!(span.X <= MaxShapeSpan && span.Y <= MaxShapeSpan && span.Z <= MaxShapeSpan))
                throw new ArgumentOutOfRangeException(paramName: null, $"its shape would be {span.X} by {span.Y} by {span.Z} m, and the world takes at most {MaxShapeSpan} m.");
        }
    }

    private void Detach(Collider collider)
    {
        var body = collider.Body!;
        _contacts.Forget(collider);
        _triggers.Forget(collider);
        if (collider.TriggerContents is not null)
            _triggers.Remove(collider);
        body.Colliders.Remove(collider);
        if (collider.RidesParentBody)
            body.RidingColliders--;
        collider.Body = null;
        if (body.Key is { } key)
        {
            Park(key, body, collider.Shapes);
            collider.Shapes.Clear();
            return;
        }

        if (collider.Shapes.Count > 0)
            body.Body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        collider.Shapes.Clear();
        if (body.Rigidbody is null)
            DropBody(body);
        else
            body.MassDirty = true;
    }

    internal static void ApplyMass(PhysicsBody body)
    {
        body.MassDirty = false;
        if (body.Rigidbody is { } rigidbody)
            body.Body.SetMassInertia(rigidbody.Mass);
    }

    /// <summary>Where <paramref name="child"/> sits in the unscaled frame of <paramref name="frame"/>.</summary>
    private static (Vector3 Position, Quaternion Rotation) RelativePose(Transform frame, Transform child)
    {
        if (frame == child)
            return (Vector3.Zero, Quaternion.Identity);
        var inverse = Quaternion.Conjugate(frame.Rotation);
        return (Vector3.Transform(child.Position - frame.Position, inverse), Quaternion.Normalize(inverse * child.Rotation));
    }

    private static Vector3 LossyScale(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }
}
