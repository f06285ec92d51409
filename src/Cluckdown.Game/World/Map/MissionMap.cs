using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Navigation;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Map;

/// <summary>The map as built into a scene: its objects, its ground, everything solid on it, where can be walked, and its anchors.</summary>
public sealed class MissionMap(GameObject root, MapGround ground, IReadOnlyList<Solid> solids, WalkGrid walkability, MapAnchors anchors)
{
    /// <summary>The object the whole map hangs under.</summary>
    public GameObject Root { get; } = root;

    public MapGround Ground { get; } = ground;

    public Terrain Terrain => Ground.Terrain;

    /// <summary>
    /// Every solid shape on the map in world space, the edge of the play area included, each with its static collider (named
    /// after its piece) in the physics world; the ground itself is <see cref="Terrain"/>, whose tiles carry mesh colliders.
    /// </summary>
    public IReadOnlyList<Solid> Solids { get; } = solids;

    /// <summary>Where chickens and bots may walk, and at what cost; paths are found over it with a <see cref="PathFinder"/>.</summary>
    public WalkGrid Walkability { get; } = walkability;

    public MapAnchors Anchors { get; } = anchors;

    public Vector3 OnGround(Vector2 at) => new(at.X, Terrain.HeightAt(at.X, at.Y), at.Y);
}
