using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Ground;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>What the farm's builders share while they fill a scene: the engine, the object everything hangs under and the ground.</summary>
public sealed class FarmSite(GameEngine engine, Transform root, Terrain terrain)
{
    public GameEngine Engine { get; } = engine;

    public Transform Root { get; } = root;

    public Terrain Terrain { get; } = terrain;

    public Vector3 OnGround(Vector2 at) => new(at.X, Terrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>A mesh object standing on the ground at <paramref name="at"/>, turned <paramref name="yawDegrees"/> about the vertical.</summary>
    public GameObject Place(string name, Mesh mesh, Vector2 at, float yawDegrees, bool castsShadow, Color? tint = null, float scale = 1f)
    {
        var gameObject = Add(name, mesh, castsShadow, tint);
        gameObject.Transform.Position = OnGround(at);
        gameObject.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        gameObject.Transform.LocalScale = new Vector3(scale);
        return gameObject;
    }

    /// <summary>A mesh object at the origin, for meshes built in world space.</summary>
    public GameObject Add(string name, Mesh mesh, bool castsShadow, Color? tint = null)
    {
        var gameObject = Engine.CreateObject(name, Root);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastsShadow = castsShadow;
        renderer.Tint = tint ?? Color.White;
        return gameObject;
    }
}
