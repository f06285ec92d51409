using Cluckdown.Game.World.Solids;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A piece's look and its solid shapes, both around the same origin, so wherever the mesh is set down its shapes go too.</summary>
public sealed record PropModel(Mesh Mesh, IReadOnlyList<Solid> Solids);
