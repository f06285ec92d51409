using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Walks its object over the ground to a destination: along a path round what blocks the walk grid, speeding up and slowing
/// down, turning to face where it goes, keeping off the other walkers of its registry and its feet on the ground. The brain
/// says where and how fast; this only moves. Moves on game time, so it stands still at time scale 0.
/// </summary>
public sealed class NavigationAgent : Component
{
#pragma warning disable IDE1006 // Named as the kit's AI and the health components refer to them.
    /// <summary>Metres per second it walks at, at most.</summary>
    public float speed = 0.5f;

    /// <summary>Degrees per second it turns at, at most.</summary>
    public float angularSpeed = 420f;

    /// <summary>Metres per second per second it speeds up or slows down by.</summary>
    public float acceleration = 12f;

    /// <summary>How close to the destination counts as there.</summary>
    public float stoppingDistance = 0.08f;

    /// <summary>Half the room it takes up among other walkers.</summary>
    public float radius = 0.2f;

    /// <summary>Holds it where it is (it slows to a stop) and keeps its path for when it is let go.</summary>
    public bool isStopped;
#pragma warning restore IDE1006

    /// <summary>A corner closer than this is passed, so a walker does not dither round the exact point.</summary>
    private const float CornerReach = 0.2f;

    private readonly List<Vector2> _path = [];
    private int _corner;
    private Vector2 _velocity;
    private float _yaw;

    /// <summary>Where it may walk and how high the ground is; straight lines over flat ground without it.</summary>
    public NavigationMap? Map { get; set; }

    /// <summary>The walkers it keeps off (each other AI of the registry); none without it.</summary>
    public NPCRegistry? Neighbours { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>Whether it has somewhere to go that it has not reached.</summary>
    public bool HasPath => _corner < _path.Count;

    /// <summary>Metres per second over the ground, as it last moved.</summary>
    public Vector3 Velocity => new(_velocity.X, 0f, _velocity.Y);

    /// <summary>What is left of the path, in metres; 0 when it has none.</summary>
    public float RemainingDistance => PathFinder.RemainingLength(Steering.Flat(Transform.Position), _path, _corner);

    /// <summary>Sets off for <paramref name="target"/>; false, keeping no path, when the walk grid has no way there.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        _corner = 0;
        if (Map is null)
        {
            _path.Clear();
            _path.Add(Steering.Flat(target));
            return true;
        }

        if (!Map.TryFindPath(Steering.Flat(Transform.Position), Steering.Flat(target), _path))
            return false;
        // The first point is where it stands.
        _corner = Math.Min(1, _path.Count);
        return true;
    }

    /// <summary>Forgets the path: it slows to a stop where it is.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _corner = 0;
    }

    /// <summary>Turns it on the spot toward <paramref name="point"/>, as fast as it turns.</summary>
    public void FaceTowards(Vector3 point)
    {
        var offset = Steering.Flat(point - Transform.Position);
        if (offset.LengthSquared() > 1e-6f)
            Turn(Steering.Yaw(offset), Time.DeltaTime);
    }

    protected override void Start() => _yaw = Transform.EulerAngles.Y;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        var here = Steering.Flat(Transform.Position);
        var wanted = isStopped ? Vector2.Zero : Heading(here);
        wanted += Crowding(here) * speed;
        // Exactly over the frame: a bird covers the same ground at any frame rate.
        _velocity = Ramp.Toward(_velocity, wanted, acceleration, dt, out var along);
        if (_velocity.LengthSquared() < 1e-6f)
        {
            _velocity = Vector2.Zero;
            return;
        }

        var next = Blocked(here, here + along);
        var position = Transform.Position;
        Transform.Position = new Vector3(next.X, Map?.HeightAt(next, position.Y) ?? position.Y, next.Y);
        if (_velocity.LengthSquared() > 0.0025f)
            Turn(Steering.Yaw(_velocity), dt);
    }

    private Vector2 Heading(Vector2 here)
    {
        while (HasPath)
        {
            var last = _corner == _path.Count - 1;
            var distance = Vector2.Distance(here, _path[_corner]);
            if (last ? distance <= stoppingDistance : distance <= CornerReach)
            {
                _corner++;
                continue;
            }

            // Slowing into the last point only: at a corner it keeps its pace and turns.
            return Steering.Arrive(here, _path[_corner], speed, last ? MathF.Max(speed * 0.4f, 0.15f) : 0f);
        }

        return Vector2.Zero;
    }

    private Vector2 Crowding(Vector2 here)
    {
        if (Neighbours is null)
            return Vector2.Zero;
        var push = Vector2.Zero;
        var others = Neighbours.Npcs;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i].agent;
            if (other is null || other == this)
                continue;
            var there = Steering.Flat(other.Transform.Position);
            var reach = radius + other.radius + 0.1f;
            // Most of the flock is metres away: the square of the distance says so without a root.
            if (Vector2.DistanceSquared(here, there) < reach * reach)
                push += Steering.Separation(here, there, reach);
        }

        return push;
    }

    /// <summary>Where it ends up going from <paramref name="here"/> toward <paramref name="next"/>: it slides along what blocks it.</summary>
    private Vector2 Blocked(Vector2 here, Vector2 next)
    {
        if (Map is null || Map.IsWalkable(next) || !Map.IsWalkable(here))
            return next;
        var alongX = new Vector2(next.X, here.Y);
        if (Map.IsWalkable(alongX))
        {
            _velocity.Y = 0f;
            return alongX;
        }

        var alongZ = new Vector2(here.X, next.Y);
        if (Map.IsWalkable(alongZ))
        {
            _velocity.X = 0f;
            return alongZ;
        }

        _velocity = Vector2.Zero;
        return here;
    }

    private void Turn(float wantedYaw, float dt)
    {
        _yaw = Steering.TurnTowards(_yaw, wantedYaw, angularSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathF.PI / 180f);
    }
}
