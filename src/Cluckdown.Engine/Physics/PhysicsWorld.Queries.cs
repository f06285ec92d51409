using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cluckdown.Engine.Physics;

// Jitter's filters are delegates; these are made once and read the query's settings from fields, so a query
// allocates nothing. Queries run on the game thread only.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.RayCastFilterPost _rayNotFromInside;
    private readonly DynamicTree.RayCastFilterPost _rayCollect;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private readonly DynamicTree.SweepCastFilterPost _sweepNotFromInside;
    private readonly List<RaycastHit> _allHits = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Collider> _overlapping = [];
    private uint _queryMask;
    private bool _queryTriggers;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;

    /// <summary>
    /// The first collider on a layer of <paramref name="layerMask"/> that a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> meets within <paramref name="maxDistance"/> metres. A collider the ray starts
    /// inside is not hit (so a shot from inside the shooter's own capsule goes out); triggers are hit only when asked.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareCast(origin, ref direction, maxDistance, layerMask, hitTriggers))
            return false;
        var tree = _world!.DynamicTree;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, _rayFilter, _rayNotFromInside, out var proxy, out var normal, out var lambda)
            : tree.RayCast(origin, direction, maxDistance, _rayFilter, _rayNotFromInside, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
            return false;
        hit = new RaycastHit(collider, origin + direction * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider the ray meets (once each, at its nearest point), nearest first. Allocates the array; see the span overload for a hot path.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, hitTriggers);
        var hits = _allHits.ToArray();
        _allHits.Clear();
        return hits;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, bool)"/>, into <paramref name="results"/>: the nearest that fit; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, hitTriggers);
        var count = Math.Min(results.Length, _allHits.Count);
        for (var i = 0; i < count; i++)
            results[i] = _allHits[i];
        _allHits.Clear();
        return count;
    }

    /// <summary>
    /// The first collider a ball of <paramref name="radius"/> meets when moved from <paramref name="origin"/> along
    /// <paramref name="direction"/> for at most <paramref name="maxDistance"/> metres. Colliders the ball overlaps at
    /// the start are not hit. The hit's point is on the struck surface, its distance how far the centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!(radius > 0f) || !PrepareCast(origin, ref direction, maxDistance, layerMask, hitTriggers))
            return false;
        var tree = _world!.DynamicTree;
        JVector from = origin;
        JVector along = direction;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, in from, in along, _sweepFilter, _sweepNotFromInside, out var proxy, out _, out var pointB, out var normal, out var lambda)
            : tree.SweepCastSphere(radius, in from, in along, maxDistance, _sweepFilter, _sweepNotFromInside, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
            return false;
        // Jitter's sweep normal points along the sweep, into the surface.
        hit = new RaycastHit(collider, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>Every collider on a layer of <paramref name="layerMask"/> that touches the ball. Allocates the array; see the span overload for a hot path.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectOverlaps(centre, radius, layerMask, hitTriggers);
        var found = _overlapping.ToArray();
        _overlapping.Clear();
        return found;
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int, bool)"/>, into <paramref name="results"/>: as many as fit; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        CollectOverlaps(centre, radius, layerMask, hitTriggers);
        var count = Math.Min(results.Length, _overlapping.Count);
        for (var i = 0; i < count; i++)
            results[i] = _overlapping[i];
        _overlapping.Clear();
        return count;
    }

    private bool PrepareCast(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        Flush();
        var length = direction.Length();
        if (_world is null || !(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(origin.X + origin.Y + origin.Z) || !(maxDistance > 0f))
            return false;
        direction /= length;
        _queryMask = (uint)layerMask;
        _queryTriggers = hitTriggers;
        return true;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        _allHits.Clear();
        if (!PrepareCast(origin, ref direction, maxDistance, layerMask, hitTriggers))
            return;
        _rayOrigin = origin;
        _rayDirection = direction;
        var tree = _world!.DynamicTree;
        // The collector takes every hit and refuses it, so the tree goes on to the next one.
        if (float.IsPositiveInfinity(maxDistance))
            tree.RayCast(origin, direction, _rayFilter, _rayCollect, out _, out _, out _);
        else
            tree.RayCast(origin, direction, maxDistance, _rayFilter, _rayCollect, out _, out _, out _);
        _allHits.Sort(HitsByDistance.Instance);
    }

    private void CollectOverlaps(Vector3 centre, float radius, int layerMask, bool hitTriggers)
    {
        _overlapping.Clear();
        Flush();
        if (_world is null || !(radius > 0f) || !float.IsFinite(radius + centre.X + centre.Y + centre.Z))
            return;
        var mask = (uint)layerMask;
        var reach = new Vector3(radius);
        var box = new JBoundingBox(centre - reach, centre + reach);
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        var ball = SupportPrimitives.CreateSphere(radius);
        var still = JQuaternion.Identity;
        JVector at = centre;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
                continue;
            if ((LayerMatrix.Bit(collider.Layer) & mask) == 0 || (collider.IsTrigger && !hitTriggers) || _overlapping.Contains(collider))
                continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(in ball, in shape, in still, in orientation, in at, in position))
                _overlapping.Add(collider);
        }
    }

    private bool RayAccepts(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape && Accepts(shape);

    private bool SweepAccepts(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape && Accepts(shape);

    private bool Accepts(RigidBodyShape shape) =>
        ColliderOf(shape) is { } collider && (LayerMatrix.Bit(collider.Layer) & _queryMask) != 0 && (_queryTriggers || !collider.IsTrigger);

    // Jitter reports a cast that starts inside a shape as a hit at 0 with no normal.
    private static bool RayNotFromInside(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;

    private static bool SweepNotFromInside(DynamicTree.SweepCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;

    private bool RayCollect(DynamicTree.RayCastResult result)
    {
        if (!RayNotFromInside(result) || result.Entity is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
            return false;
        var hit = new RaycastHit(collider, _rayOrigin + _rayDirection * result.Lambda, result.Normal, result.Lambda);
        for (var i = 0; i < _allHits.Count; i++)
        {
            if (_allHits[i].Collider == collider)
            {
                if (hit.Distance < _allHits[i].Distance)
                    _allHits[i] = hit;
                return false;
            }
        }

        _allHits.Add(hit);
        return false;
    }

    private sealed class HitsByDistance : IComparer<RaycastHit>
    {
        public static readonly HitsByDistance Instance = new();

        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
