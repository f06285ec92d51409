using System.Numerics;

namespace Cluckdown.Game.World.Map;

/// <summary>A named round stretch of the ground plane where chickens may be let loose and wander.</summary>
public readonly record struct RoamArea(string Name, Vector2 Centre, float Radius)
{
    public bool Contains(Vector2 p) => Vector2.DistanceSquared(p, Centre) <= Radius * Radius;
}
