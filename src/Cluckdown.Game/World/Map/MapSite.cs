using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Meshes;
using Cluckdown.Game.World.Solids;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// What the map's builders share while they fill a scene: the engine, the object everything hangs under, the ground, the
/// map's own random numbers and every solid set down so far, in world space, each given a collider when
/// <paramref name="colliders"/> is set.
/// </summary>
public sealed class MapSite(GameEngine engine, Transform root, MapGround ground, RandomSource random, bool colliders = true)
{
    private readonly List<Solid> _solids = [];

    // Each solid's box on the ground plane, kept beside it: clearance checks run thousands of times while the map is laid out.
    private readonly List<(Vector2 Min, Vector2 Max)> _footprints = [];
    private Transform? _colliders;

    public GameEngine Engine { get; } = engine;

    public Transform Root { get; } = root;

    public MapGround Ground { get; } = ground;

    public Terrain Terrain => Ground.Terrain;

    /// <summary>The map's layout draws from this, never from the engine's source, so the map is the same however the game uses that.</summary>
    public RandomSource Random { get; } = random;

    public IReadOnlyList<Solid> Solids => _solids;

    /// <summary>Whether the map joins the physics world, so what works by touching (triggers, solids) is set to work.</summary>
    public bool Colliders => colliders;

    public Vector3 OnGround(Vector2 at) => new(at.X, Terrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>
    /// A piece standing on the ground at <paramref name="at"/> (or <paramref name="lift"/> metres above it, on top of another),
    /// turned <paramref name="yawDegrees"/> about the vertical, its solids with it.
    /// </summary>
    public GameObject Place(string name, PropModel model, Vector2 at, float yawDegrees, bool castsShadow, Color? tint = null, float scale = 1f, float lift = 0f)
    {
        var gameObject = Add(name, model.Mesh, castsShadow, tint);
        var position = OnGround(at) + new Vector3(0f, lift, 0f);
        var rotation = Euler.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        gameObject.Transform.Position = position;
        gameObject.Transform.Rotation = rotation;
        gameObject.Transform.LocalScale = new Vector3(scale);
        foreach (var solid in model.Solids)
            AddSolid(name, solid.Placed(position, rotation, scale));
        return gameObject;
    }

    /// <summary>A piece built in world space, at the origin.</summary>
    public GameObject Add(string name, PropModel model, bool castsShadow)
    {
        foreach (var solid in model.Solids)
            AddSolid(name, solid);
        return Add(name, model.Mesh, castsShadow);
    }

    /// <summary>
    /// A mesh with nothing solid about it (grass, water, crops), built in world space. One made of small pieces
    /// <paramref name="detailHeight"/> metres tall is left out where they would be too small to see.
    /// </summary>
    public GameObject Add(string name, Mesh mesh, bool castsShadow, Color? tint = null, float detailHeight = 0f)
    {
        var gameObject = Engine.CreateObject(name, Root);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastsShadow = castsShadow;
        renderer.Tint = tint ?? Color.White;
        renderer.DetailHeight = detailHeight;
        return gameObject;
    }

    /// <summary>Solid shapes that stop bodies but show nothing, such as the edge of the play area above the hedge.</summary>
    public void AddUnseen(string name, IEnumerable<Solid> solids)
    {
        foreach (var solid in solids)
            AddSolid(name, solid);
    }

    /// <summary>Records a solid and gives it a collider named after its piece, so whatever hits it can tell what it hit.</summary>
    private void AddSolid(string name, Solid solid)
    {
        _solids.Add(solid);
        var (min, max) = solid.Bounds();
        _footprints.Add((new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)));
        if (!colliders)
            return;
        _colliders ??= Engine.CreateObject("Solids", Root).Transform;
        SolidColliders.Attach(Engine, _colliders, name, solid);
    }

    /// <summary>Whether a circle of <paramref name="radius"/> on the ground at <paramref name="at"/> keeps clear of every solid set down so far.</summary>
    public bool IsClear(Vector2 at, float radius)
    {
        var ground = OnGround(at);
        for (var i = 0; i < _solids.Count; i++)
        {
            var (min, max) = _footprints[i];
            if (at.X < min.X - radius || at.X > max.X + radius || at.Y < min.Y - radius || at.Y > max.Y + radius)
                continue;
            for (var lift = 0.3f; lift < 2f; lift += 0.8f)
            {
                if (_solids[i].DistanceTo(ground + new Vector3(0f, lift, 0f)) < radius)
                    return false;
            }
        }

        return true;
    }
}
