using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Turns Jitter's per-shape contacts into per-collider ones: a ball rolling over a triangle-mesh terrain touches
/// triangle after triangle, but its collider enters the terrain's once and leaves it once. Every enter is matched by
/// exactly one exit, also when a collider leaves the world or the pair is told to ignore each other, which Jitter
/// itself does not report.
/// </summary>
internal sealed class ContactTracker(PhysicsEvents events)
{
    private readonly Dictionary<PairKey, Touch> _touching = [];
    private readonly List<PairKey> _ending = [];

    /// <summary>Called from inside the step, when two shapes start touching.</summary>
    public void Begin(Arbiter arbiter)
    {
        if (!Colliders(arbiter, out var a, out var b))
            return;
        ref var data = ref arbiter.Handle.Data;
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, PairKey.Of(a.Id, b.Id), out _);
        if (touch.Shapes++ > 0)
            return;
        touch = touch with { A = a, B = b };
        ref var contact = ref FirstContact(ref data);
        Vector3 point1 = arbiter.Body1.Position + contact.RelativePosition1;
        Vector3 point2 = arbiter.Body2.Position + contact.RelativePosition2;
        var point = (point1 + point2) * 0.5f;
        events.Add(new PhysicsEvent(
            PhysicsEventKind.CollisionEnter, a, b, a.Body!.Rigidbody, b.Body!.Rigidbody, point, contact.Normal,
            VelocityAt(arbiter.Body1, point), VelocityAt(arbiter.Body2, point)));
    }

    /// <summary>Called from inside the step, when two shapes stop touching.</summary>
    public void End(Arbiter arbiter)
    {
        if (!Colliders(arbiter, out var a, out var b))
            return;
        var key = PairKey.Of(a.Id, b.Id);
        ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, key);
        if (Unsafe.IsNullRef(ref touch) || --touch.Shapes > 0)
            return;
        var (first, second) = (touch.A!, touch.B!);
        _touching.Remove(key);
        Exit(first, second);
    }

    /// <summary>Ends every contact of <paramref name="collider"/>, as it leaves the world.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, _) in _touching)
        {
            if (key.Contains(collider.Id))
                _ending.Add(key);
        }

        EndCollected();
    }

    /// <summary>Ends the contact between two colliders whose touching shapes were taken apart by hand.</summary>
    public void Forget(Collider a, Collider b)
    {
        _ending.Add(PairKey.Of(a.Id, b.Id));
        EndCollected();
    }

    private void EndCollected()
    {
        foreach (var key in _ending)
        {
            if (_touching.Remove(key, out var touch))
                Exit(touch.A!, touch.B!);
        }

        _ending.Clear();
    }

    private void Exit(Collider a, Collider b)
    {
        var bodyA = a.Body?.Body;
        var bodyB = b.Body?.Body;
        events.Add(new PhysicsEvent(
            PhysicsEventKind.CollisionExit, a, b, a.Body?.Rigidbody, b.Body?.Rigidbody, Vector3.Zero, Vector3.Zero,
            bodyA is null ? Vector3.Zero : bodyA.Velocity, bodyB is null ? Vector3.Zero : bodyB.Velocity));
    }

    /// <summary>The colliders of the arbiter's two shapes (its first key is the first body's shape).</summary>
    private static bool Colliders(Arbiter arbiter, out Collider a, out Collider b)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        a = ((PhysicsBody)arbiter.Body1.Tag!).ColliderOf(key.Key1)!;
        b = ((PhysicsBody)arbiter.Body2.Tag!).ColliderOf(key.Key2)!;
        return a is not null && b is not null;
    }

    private static ref ContactData.Contact FirstContact(ref ContactData data)
    {
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
            return ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0)
            return ref data.Contact1;
        if ((data.UsageMask & ContactData.MaskContact2) != 0)
            return ref data.Contact2;
        return ref data.Contact3;
    }

    private static Vector3 VelocityAt(RigidBody body, Vector3 point)
    {
        Vector3 velocity = body.Velocity;
        Vector3 spin = body.AngularVelocity;
        Vector3 centre = body.Position;
        return velocity + Vector3.Cross(spin, point - centre);
    }

    private record struct Touch(Collider? A, Collider? B, int Shapes);
}
