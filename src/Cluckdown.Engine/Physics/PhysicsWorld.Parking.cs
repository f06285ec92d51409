using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

// A static collider that leaves the world leaves its body parked there, shapes and all, until the end of the flush, or of
// the scene load it leaves in: a collider that joins meanwhile with the same shapes in the same place (the same farm under
// the next menu or mission, a retried mission's) takes the body over, and Jitter's tree is spared taking out and putting
// back thousands of triangles. A parked body has no collider, so no query, controller or contact sees it.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<StaticShapeKey, Stack<(PhysicsBody Body, RigidBodyShape[] Shapes)>> _parked = [];
    private bool _loading;

    /// <summary>Static bodies waiting for a collider to take them over.</summary>
    internal int ParkedCount { get; private set; }

    /// <summary>A scene load begins: static bodies its old objects leave stay parked until it ends.</summary>
    internal void BeginSceneLoad() => _loading = true;

    /// <summary>The new scene is built and awake: its colliders join, taking over what they can, and the rest of the parked bodies go.</summary>
    internal void EndSceneLoad()
    {
        _loading = false;
        Flush();
        DropParked();
    }

    private void Park(StaticShapeKey key, PhysicsBody body, List<RigidBodyShape> shapes)
    {
        if (!_parked.TryGetValue(key, out var bodies))
            _parked[key] = bodies = new Stack<(PhysicsBody, RigidBodyShape[])>();
        bodies.Push((body, [.. shapes]));
        ParkedCount++;
    }

    private bool TakeOverParked(Collider collider)
    {
        if (ParkedCount == 0 || collider.IsTrigger)
            return false;
        var transform = collider.Transform;
        var key = collider.KeyAt(transform.Position, transform.Rotation, LossyScale(transform));
        if (!_parked.TryGetValue(key, out var bodies))
            return false;
        var (body, shapes) = bodies.Pop();
        if (bodies.Count == 0)
            _parked.Remove(key);
        ParkedCount--;
        body.Transform = transform;
        body.Colliders.Add(collider);
        collider.Body = body;
        collider.Shapes.AddRange(shapes);
        return true;
    }

    private void DropParked()
    {
        if (ParkedCount == 0)
            return;
        foreach (var bodies in _parked.Values)
        {
            foreach (var (body, _) in bodies)
                DropBody(body);
        }

        _parked.Clear();
        ParkedCount = 0;
    }
}
