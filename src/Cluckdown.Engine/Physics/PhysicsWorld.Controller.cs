using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

// The character controller's queries: it is blocked by static and kinematic colliders it may touch (layers, ignored
// pairs), never by triggers, dynamic bodies (its kinematic body pushes those aside) or itself.
public sealed partial class PhysicsWorld
{
    private const int DepenetrationPasses = 4;

    private readonly DynamicTree.SweepCastFilterPre _controllerFilter;
    private readonly DynamicTree.RayCastFilterPre _controllerRayFilter;
    private CharacterController? _sweepingController;

    /// <summary>
    /// Sweeps the controller's upright capsule from <paramref name="centre"/>; on a hit, <paramref name="normal"/> is
    /// the struck surface's, facing the capsule (zero when the capsule started touching it) and
    /// <paramref name="reach"/> how far the centre got.
    /// </summary>
    internal bool SweepController(CharacterController controller, Vector3 centre, Vector3 direction, float distance, out Vector3 normal, out float reach)
    {
        _sweepingController = controller;
        var orientation = JQuaternion.Identity;
        JVector from = centre;
        JVector along = direction;
        var found = World.DynamicTree.SweepCastCapsule(
            controller.SweepRadius, controller.SweepHalfLength, in orientation, in from, in along, distance,
            _controllerFilter, null, out _, out _, out _, out var sweepNormal, out var lambda);
        _sweepingController = null;
        normal = found ? -(Vector3)sweepNormal : Vector3.Zero;
        reach = found ? lambda : distance;
        return found;
    }

    /// <summary>The normal of what the controller would stand on straight below <paramref name="from"/>, within <paramref name="distance"/>; zero if nothing.</summary>
    internal Vector3 GroundBelow(CharacterController controller, Vector3 from, float distance)
    {
        _sweepingController = controller;
        var found = World.DynamicTree.RayCast(from, -JVector.UnitY, distance, _controllerRayFilter, null, out _, out var normal, out _);
        _sweepingController = null;
        return found ? normal : Vector3.Zero;
    }

    /// <summary>Pushes the controller's capsule at <paramref name="centre"/> out of whatever it overlaps, a few passes at most.</summary>
    internal void Depenetrate(CharacterController controller, ref Vector3 centre)
    {
        // Tested a skin wider than the controller: a capsule resting right against a surface counts as started-touching to a
        // sweep while it barely overlaps for the narrow phase, and left there it could move no way at all. Anything nearer than
        // half a skin is pushed back to that.
        var margin = controller.SkinWidth;
        var capsule = SupportPrimitives.CreateCapsule(controller.SweepRadius + margin, controller.SweepHalfLength);
        var reach = new Vector3(controller.SweepRadius + 2f * margin, controller.SweepRadius + controller.SweepHalfLength + 2f * margin, controller.SweepRadius + 2f * margin);
        _sweepingController = controller;
        for (var pass = 0; pass < DepenetrationPasses; pass++)
        {
            var box = new JBoundingBox(centre - reach, centre + reach);
            _candidates.Clear();
            World.DynamicTree.Query(_candidates, in box);
            var pushed = false;
            foreach (var proxy in _candidates)
            {
                if (!ControllerBlockedBy(proxy))
                    continue;
                var shape = (RigidBodyShape)proxy;
                var upright = JQuaternion.Identity;
                JVector at = centre;
                var orientation = shape.RigidBody.Orientation;
                var position = shape.RigidBody.Position;
                if (NarrowPhase.MprEpa(in capsule, in shape, in upright, in orientation, in at, in position, out _, out _, out var normal, out var depth)
                    && depth > margin * 0.5f + 1e-5f)
                {
                    // The normal points from the capsule into the other shape: back out against it to half a skin clear.
                    centre -= (Vector3)normal * (depth - margin * 0.5f);
                    pushed = true;
                }
            }

            if (!pushed)
                break;
        }

        _sweepingController = null;
    }

    private bool ControllerBlockedBy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape) is { } other && other != _sweepingController && !other.IsTrigger
        && !other.Body!.IsDynamic && MayTouch(_sweepingController!, other);
}
