using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// The engine's physics, reached by components as <c>Physics</c>: rigid bodies and colliders (components), layers,
/// ignored pairs, queries and contact notifications, simulated by Jitter2 in the engine's fixed steps (50 Hz of game
/// time, none while the time scale is 0), single-threaded, which is faster than Jitter's workers for a scene this size.
/// <para>
/// In each fixed step, after the components' FixedUpdate: kinematic bodies are driven to their transforms; the world
/// steps; dynamic bodies write their poses to their transforms (parents first); triggers test what is inside them;
/// then collision and trigger notifications go to the listeners of both sides.
/// </para>
/// <para>
/// Which pairs raise what: a collision needs at least one dynamic body (dynamic with anything non-trigger). Kinematic
/// against kinematic or static, and static against static, touch silently: Jitter makes no contact for them. Triggers
/// are tested by overlap, so they report kinematic bodies and character controllers too, but not static colliders
/// when they are static themselves, nor other triggers.
/// </para>
/// Queries see the world as of the last step, plus every collider added, removed or changed since.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    private readonly Log _log;
    private readonly LayerMatrix _layers = new();
    private readonly HashSet<PairKey> _ignoredColliders = [];
    private readonly Dictionary<PairKey, int> _jointedBodies = [];
    private readonly PhysicsEvents _events;
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly CollisionFilter _filter;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private World? _world;

    internal PhysicsWorld(Log log)
    {
        _log = log;
        _events = new PhysicsEvents(log);
        _contacts = new ContactTracker(_events);
        _triggers = new TriggerTracker(this, _events);
        _filter = new CollisionFilter(this);
        _rayFilter = RayAccepts;
        _rayNotFromInside = RayNotFromInside;
        _rayCollect = RayCollect;
        _sweepFilter = SweepAccepts;
        _sweepNotFromInside = SweepNotFromInside;
        _controllerFilter = ControllerBlockedBy;
        _controllerRayFilter = ControllerBlockedBy;
    }

    /// <summary>Acceleration of every body that uses gravity, in m/s².</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null)
                _world.Gravity = value;
        }
    }

    /// <summary>Made on first use, so an engine without colliders never pays for one.</summary>
    internal World World => _world ??= CreateWorld();

    private World CreateWorld()
    {
        // The regular mode solves contacts in the order of the broad phase's pair set, whose slots follow HashCode, which
        // .NET seeds afresh in every process: only the deterministic mode plays a seed the same way twice.
        var world = new World { Gravity = _gravity, BroadPhaseFilter = _filter, SolveMode = SolveMode.Deterministic };
        world.DynamicTree.Filter = CollisionFilter.MayPair;
        return world;
    }

    /// <summary>
    /// Stops (or, with false, restores) collisions between every collider on layer <paramref name="a"/> and every one
    /// on <paramref name="b"/>. Pairs touching now keep touching until they part; an object that changes layer
    /// likewise. To part a touching pair at once, use <see cref="IgnoreCollision"/>.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.Set(a, b, !ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => !_layers.Collide(a, b);

    /// <summary>
    /// Stops (or, with false, restores) collisions between two colliders. A pair touching now parts at once (its
    /// exit is told after the next step); queries are not affected.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b)
            return;
        var key = PairKey.Of(a.Id, b.Id);
        if (!ignore)
        {
            if (_ignoredColliders.Remove(key))
            {
                a.Ignored?.Remove(b);
                b.Ignored?.Remove(a);
            }

            return;
        }

        if (!_ignoredColliders.Add(key))
            return;
        (a.Ignored ??= []).Add(b);
        (b.Ignored ??= []).Add(a);
        Flush();
        SeparateTouching(a, b);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredColliders.Contains(PairKey.Of(a.Id, b.Id));

    /// <summary>Whether two colliders may touch, triggers aside: their layers collide, they are not ignored and not jointed.</summary>
    internal bool MayTouch(Collider a, Collider b)
    {
        if (!_layers.Collide(a.Layer, b.Layer))
            return false;
        if (_ignoredColliders.Count > 0 && _ignoredColliders.Contains(PairKey.Of(a.Id, b.Id)))
            return false;
        return _jointedBodies.Count == 0 || a.Body?.Rigidbody is not { } bodyA || b.Body?.Rigidbody is not { } bodyB
            || !_jointedBodies.ContainsKey(PairKey.Of(bodyA.Order, bodyB.Order));
    }

    internal static Collider? ColliderOf(RigidBodyShape shape) => (shape.RigidBody.Tag as PhysicsBody)?.ColliderOf(shape);

    /// <summary>A destroyed collider takes its ignored pairs with it, so the set does not grow over a long game.</summary>
    internal void Forget(Collider collider)
    {
        if (collider.Ignored is not { } partners)
            return;
        foreach (var partner in partners)
        {
            _ignoredColliders.Remove(PairKey.Of(collider.Id, partner.Id));
            partner.Ignored?.Remove(collider);
        }

        partners.Clear();
    }

    /// <summary>Takes apart the contacts two colliders have now (Jitter would keep a touching pair touching).</summary>
    private void SeparateTouching(Collider a, Collider b)
    {
        if (a.Body is not { } bodyA || b.Body is not { } bodyB || _world is null)
            return;
        var separated = false;
        foreach (var shapeA in a.Shapes)
        {
            foreach (var shapeB in b.Shapes)
            {
                var (low, high) = shapeA.ShapeId < shapeB.ShapeId ? (shapeA.ShapeId, shapeB.ShapeId) : (shapeB.ShapeId, shapeA.ShapeId);
                if (_world.GetArbiter(low, high, out var arbiter))
                {
                    _world.Remove(arbiter);
                    separated = true;
                }
            }
        }

        if (!separated)
            return;
        _contacts.Forget(a, b);
        WakeUnlessStatic(bodyA);
        WakeUnlessStatic(bodyB);
    }

    private static void WakeUnlessStatic(PhysicsBody body)
    {
        if (!body.IsStatic)
            body.Body.SetActivationState(true);
    }
}
