using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Finds what is inside each trigger by testing overlaps after every step. Jitter makes no contacts between kinematic
/// and static bodies, so contacts could not tell a mine that an animated (kinematic) chicken or the player's controller
/// walked onto it; an overlap test can.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world, PhysicsEvents events)
{
    private readonly List<Collider> _triggers = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Collider> _found = [];

    public void Add(Collider trigger)
    {
        trigger.TriggerContents ??= [];
        _triggers.Add(trigger);
    }

    /// <summary>The trigger leaves the world: everything inside it leaves too.</summary>
    public void Remove(Collider trigger)
    {
        if (!_triggers.Remove(trigger) || trigger.TriggerContents is not { } inside)
            return;
        foreach (var other in inside)
            Report(PhysicsEventKind.TriggerExit, trigger, other);
        inside.Clear();
    }

    /// <summary>A collider leaves the world: it leaves every trigger it was in.</summary>
    public void Forget(Collider collider)
    {
        foreach (var trigger in _triggers)
        {
            if (trigger.TriggerContents!.Remove(collider))
                Report(PhysicsEventKind.TriggerExit, trigger, collider);
        }
    }

    public void Update(DynamicTree tree)
    {
        foreach (var trigger in _triggers)
        {
            FindInside(tree, trigger);
            var inside = trigger.TriggerContents!;
            for (var i = inside.Count - 1; i >= 0; i--)
            {
                if (!_found.Contains(inside[i]))
                {
                    var left = inside[i];
                    inside.RemoveAt(i);
                    Report(PhysicsEventKind.TriggerExit, trigger, left);
                }
            }

            foreach (var other in _found)
            {
                if (!inside.Contains(other))
                {
                    inside.Add(other);
                    Report(PhysicsEventKind.TriggerEnter, trigger, other);
                }
            }
        }
    }

    private void FindInside(DynamicTree tree, Collider trigger)
    {
        _found.Clear();
        _candidates.Clear();
        if (trigger.Shapes.Count == 0)
            return;
        var box = Bounds(trigger);
        tree.Query(_candidates, in box);
        var triggerBody = trigger.Body!;
        foreach (var proxy in _candidates)
        {
            // Unity's rule too: two static colliders never report each other, so a zone does not "contain" the ground.
            // Asked first, of the shape's own body: most of what a zone's box meets is ground (the hive's, some sixty triangles).
            if (proxy is not RigidBodyShape shape || (triggerBody.IsStatic && shape.RigidBody.MotionType == MotionType.Static))
                continue;
            if (PhysicsWorld.ColliderOf(shape) is not { } other)
                continue;
            if (other == trigger || other.IsTrigger || other.Body == triggerBody || _found.Contains(other))
                continue;
            if (world.MayTouch(trigger, other) && Overlaps(trigger, shape))
                _found.Add(other);
        }
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape shape)
    {
        var body = trigger.Body!.Body;
        var position = body.Position;
        var orientation = body.Orientation;
        var otherPosition = shape.RigidBody.Position;
        var otherOrientation = shape.RigidBody.Orientation;
        var other = shape;
        foreach (var own in trigger.Shapes)
        {
            var mine = own;
            if (NarrowPhase.Overlap(in mine, in other, in orientation, in otherOrientation, in position, in otherPosition))
                return true;
        }

        return false;
    }

    private static JBoundingBox Bounds(Collider collider)
    {
        Vector3 min = collider.Shapes[0].WorldBoundingBox.Min;
        Vector3 max = collider.Shapes[0].WorldBoundingBox.Max;
        for (var i = 1; i < collider.Shapes.Count; i++)
        {
            min = Vector3.Min(min, collider.Shapes[i].WorldBoundingBox.Min);
            max = Vector3.Max(max, collider.Shapes[i].WorldBoundingBox.Max);
        }

        return new JBoundingBox(min, max);
    }

    private void Report(PhysicsEventKind kind, Collider trigger, Collider other) =>
        events.Add(new PhysicsEvent(kind, trigger, other, trigger.Body?.Rigidbody, other.Body?.Rigidbody, default, default, default, default));
}
