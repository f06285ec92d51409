using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Ground;

/// <summary>Marks the object that carries a scene's terrain, so anything that must stand on the ground can find its height.</summary>
public sealed class GroundSurface : Component
{
    public Terrain? Terrain { get; set; }
}
