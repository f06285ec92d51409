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
/// What the map's builders share while they plan it: the ground, the map's own random numbers, the pieces set down so far in
/// the order they will be made, and every solid set down so far, in world space, with the name of the piece it belongs to.
/// Nothing here touches an engine: the plan is made once and put into every scene that shows the map.
/// </summary>
public sealed class MapSite(MapGround ground, RandomSource random)
{
    private readonly List<MapPiece> _pieces = [];
    private readonly List<Solid> _solids = [];
    private readonly List<string> _solidNames = [];

    // Each solid's box on the ground plane, kept beside it: clearance checks run thousands of times while the map is laid out.
    private readonly List<(Vector2 Min, Vector2 Max)> _footprints = [];

    public MapGround Ground { get; } = ground;

    public Terrain Terrain => Ground.Terrain;

    /// <summary>The map's layout draws from this, never from the engine's source, so the map is the same however the game uses that.</summary>
    public RandomSource Random { get; } = random;

    public IReadOnlyList<MapPiece> Pieces => _pieces;

    public IReadOnlyList<Solid> Solids => _solids;

    /// <summary>The name of the piece each of <see cref="Solids"/> belongs to, which its collider is named after.</summary>
    public IReadOnlyList<string> SolidNames => _solidNames;

    public Vector3 OnGround(Vector2 at) => new(at.X, Terrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>
    /// A piece standing on the ground at <paramref name="at"/> (or <paramref name="lift"/> metres above it, on top of another),
    /// turned <paramref name="yawDegrees"/> about the vertical, its solids with it; drawn as its <paramref name="far"/> copy far off,
    /// from that copy's distance times the piece's scale.
    /// </summary>
    public MapPiece Place(string name, PropModel model, Vector2 at, float yawDegrees, bool castsShadow, Color? tint = null, float scale = 1f, float lift = 0f,
        FarCopy? far = null)
    {
        var piece = Add(name, model.Mesh, castsShadow, tint);
        piece.Position = OnGround(at) + new Vector3(0f, lift, 0f);
        piece.Rotation = Euler.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        piece.Scale = scale;
        piece.FarMesh = far?.Mesh;
        piece.FarDistance = (far?.Distance ?? 0f) * scale;
        foreach (var solid in model.Solids)
            AddSolid(name, solid.Placed(piece.Position, piece.Rotation, scale));
        return piece;
    }

    /// <summary>A piece built in world space, at the origin.</summary>
    public MapPiece Add(string name, PropModel model, bool castsShadow)
    {
        foreach (var solid in model.Solids)
            AddSolid(name, solid);
        return Add(name, model.Mesh, castsShadow);
    }

    /// <summary>
    /// A mesh with nothing solid about it (grass, water, crops), built in world space. One made of small pieces
    /// <paramref name="detailHeight"/> metres tall is left out where they would be too small to see.
    /// </summary>
    public MapPiece Add(string name, Mesh mesh, bool castsShadow, Color? tint = null, float detailHeight = 0f) =>
        Add(new MapPiece(name, mesh) { CastsShadow = castsShadow, Tint = tint ?? Color.White, DetailHeight = detailHeight });

    /// <summary>A piece made as it is given.</summary>
    public MapPiece Add(MapPiece piece)
    {
        piece.Index = _pieces.Count;
        _pieces.Add(piece);
        return piece;
    }

    /// <summary>Solid shapes that stop bodies but show nothing, such as the edge of the play area above the hedge.</summary>
    public void AddUnseen(string name, IEnumerable<Solid> solids)
    {
        foreach (var solid in solids)
            AddSolid(name, solid);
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

    private void AddSolid(string name, Solid solid)
    {
        _solids.Add(solid);
        _solidNames.Add(name);
        var (min, max) = solid.Bounds();
        _footprints.Add((new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)));
    }
}
