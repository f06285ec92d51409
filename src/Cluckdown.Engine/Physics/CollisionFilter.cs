using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Jitter's broad phase asks this, every step, for each pair of shapes whose boxes overlap: triggers never make
/// contacts (they are tested by overlap instead), and the layer matrix and ignored pairs decide the rest.
/// Steps run on the game thread only, so it reads the game's state without locks.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
            return true;
        var a = PhysicsWorld.ColliderOf(shapeA);
        var b = PhysicsWorld.ColliderOf(shapeB);
        if (a is null || b is null)
            return true;
        return !a.IsTrigger && !b.IsTrigger && world.MayTouch(a, b);
    }
}
