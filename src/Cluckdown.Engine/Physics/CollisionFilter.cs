using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// Jitter's broad phase asks this, every step, for each pair of shapes whose boxes overlap: pairs without a dynamic
/// body and triggers never make contacts (triggers are tested by overlap instead), and the layer matrix and ignored
/// pairs decide the rest.
/// Steps run on the game thread only, so it reads the game's state without locks.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    /// <summary>
    /// The tree's own test, made when two shapes' boxes first overlap: a pair with no dynamic body is never even
    /// listed, so animated parts walking over a terrain of many triangles cost the narrow phase nothing. Jitter tests a
    /// body's pairs again when its motion type changes, so a part turned dynamic finds the ground it stands on.
    /// </summary>
    public static bool MayPair(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        World.DefaultDynamicTreeFilter(a, b)
        && (a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB
            || shapeA.RigidBody.MotionType == MotionType.Dynamic || shapeB.RigidBody.MotionType == MotionType.Dynamic);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
            return true;
        var a = PhysicsWorld.ColliderOf(shapeA);
        var b = PhysicsWorld.ColliderOf(shapeB);
        if (a is null || b is null)
            return true;
        // Listed while one was dynamic, and no longer: Jitter would make no contact, so spare it the narrow phase.
        if (!a.Body!.IsDynamic && !b.Body!.IsDynamic)
            return false;
        return !a.IsTrigger && !b.IsTrigger && world.MayTouch(a, b);
    }
}
