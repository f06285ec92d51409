using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// One object of the map as planned: what it draws and where it stands. Each scene that shows the map makes the piece's object
/// afresh, drawing the mesh built once with the plan. What a piece needs beyond its mesh (a trigger, a spinning hub) is a
/// fitting, done to its object as it is made.
/// </summary>
public sealed class MapPiece(string name, Mesh? mesh)
{
    private readonly List<(Action<GameObject> Fit, bool OnlyWithColliders)> _fittings = [];

    public string Name { get; } = name;

    /// <summary>Where it comes in the plan's pieces, which are made in order.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>What it draws; null for an object that only holds others or carries components.</summary>
    public Mesh? Mesh { get; } = mesh;

    /// <summary>Where it stands: in the world, or under <see cref="Parent"/> when it has one.</summary>
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float Scale { get; set; } = 1f;

    public Color Tint { get; set; } = Color.White;

    public bool CastsShadow { get; set; }

    /// <summary>See <see cref="MeshRenderer.DetailHeight"/>.</summary>
    public float DetailHeight { get; set; }

    /// <summary>See <see cref="MeshRenderer.FarMesh"/>.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>See <see cref="MeshRenderer.FarDistance"/>.</summary>
    public float FarDistance { get; set; }

    public int Layer { get; set; }

    /// <summary>See <see cref="MeshRenderer.Still"/>: true for all but what moves or can be taken away (a spinning hub, a mine).</summary>
    public bool Still { get; set; } = true;

    /// <summary>The piece it hangs from, made before it; its pose is then its own within that piece's.</summary>
    public MapPiece? Parent { get; set; }

    /// <summary>Has <paramref name="fitting"/> done to the piece's object in every scene, or only where the map has colliders.</summary>
    public void Fit(Action<GameObject> fitting, bool onlyWithColliders = false) => _fittings.Add((fitting, onlyWithColliders));

    /// <summary>Makes the piece's object under <paramref name="parent"/>, which stands at the world's origin unless it is the parent piece's.</summary>
    internal GameObject Make(GameEngine engine, Transform parent, bool colliders)
    {
        var gameObject = engine.CreateObject(Name, parent);
        gameObject.Layer = Layer;
        var transform = gameObject.Transform;
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = new Vector3(Scale);
        if (Mesh is not null)
        {
            var renderer = gameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh;
            renderer.CastsShadow = CastsShadow;
            renderer.Tint = Tint;
            renderer.DetailHeight = DetailHeight;
            renderer.FarMesh = FarMesh;
            renderer.FarDistance = FarDistance;
            renderer.Still = Still;
        }

        foreach (var (fit, onlyWithColliders) in _fittings)
        {
            if (colliders || !onlyWithColliders)
                fit(gameObject);
        }

        return gameObject;
    }
}
