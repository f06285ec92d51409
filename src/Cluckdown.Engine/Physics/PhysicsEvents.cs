using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Contact and trigger changes found during a step, told to the listeners of both sides once the step is over, on the
/// game thread, sorted by their pair of colliders (in the order the colliders were made), each pair's changes in the order
/// they happened. Jitter finds its contacts in the order of a hash set whose hashing .NET seeds anew in every process,
/// so telling them as found would play one game differently in two runs. A listener that throws is logged; the others
/// are still told.
/// </summary>
internal sealed class PhysicsEvents(Log log)
{
    private static readonly Comparison<PhysicsEvent> ByPair = (x, y) =>
    {
        var (a, b) = (x.Pair, y.Pair);
        var order = a.Low.CompareTo(b.Low);
        if (order == 0)
            order = a.High.CompareTo(b.High);
        return order != 0 ? order : x.Sequence.CompareTo(y.Sequence);
    };

    private List<PhysicsEvent> _pending = [];
    private List<PhysicsEvent> _delivering = [];

    public void Add(in PhysicsEvent change) => _pending.Add(change.OlderSideFirst() with { Sequence = _pending.Count });

    public void Deliver()
    {
        if (_pending.Count == 0)
            return;
        // Listeners may end contacts (destroying, ignoring); those queue into the other list for the next step.
        (_pending, _delivering) = (_delivering, _pending);
        _delivering.Sort(ByPair);
        foreach (var change in _delivering)
        {
            var towardsB = change.Normal;
            ToSide(change.Kind, change.A, change.BodyA, change.B, change.BodyB, change.Point, -towardsB, change.VelocityB - change.VelocityA);
            ToSide(change.Kind, change.B, change.BodyB, change.A, change.BodyA, change.Point, towardsB, change.VelocityA - change.VelocityB);
        }

        _delivering.Clear();
    }

    private void ToSide(PhysicsEventKind kind, Collider self, Rigidbody? selfBody, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var collision = new Collision(self, other, otherBody, point, normal, relativeVelocity);
        ToObject(self.GameObject, kind, collision);
        if (selfBody is not null && selfBody.GameObject != self.GameObject)
            ToObject(selfBody.GameObject, kind, collision);
    }

    private void ToObject(GameObject target, PhysicsEventKind kind, in Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.CollisionEnter when component is ICollisionListener listener:
                        listener.OnCollisionEnter(collision);
                        break;
                    case PhysicsEventKind.CollisionExit when component is ICollisionListener listener:
                        listener.OnCollisionExit(collision);
                        break;
                    case PhysicsEventKind.TriggerEnter when component is ITriggerListener listener:
                        listener.OnTriggerEnter(collision.Collider);
                        break;
                    case PhysicsEventKind.TriggerExit when component is ITriggerListener listener:
                        listener.OnTriggerExit(collision.Collider);
                        break;
                }
            }
            catch (Exception exception)
            {
                log.Error($"{component}: {exception}");
            }
        }
    }
}
