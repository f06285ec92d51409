using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World.Ground;

/// <summary>What is underfoot at a point: the tagged solid stood on, else the map's gravel on its paths and yards, else grass.</summary>
public static class Footings
{
    // From a little above the feet to a little below them: the ground a walker stands on, not one it flies over.
    private const float Above = 0.3f;
    private const float Reach = 0.7f;

    public static Footing Under(PhysicsWorld physics, Vector3 feet)
    {
        if (physics.Raycast(feet + new Vector3(0f, Above, 0f), -Vector3.UnitY, out var hit, Reach, KitLayers.WalkMask)
            && hit.Collider.GetComponent<FootingTag>() is { } tag)
            return tag.Footing;
        return MapLayout.IsGravel(new Vector2(feet.X, feet.Z)) ? Footing.Gravel : Footing.Grass;
    }
}
