using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.World;

/// <summary>Which of the kit's layers touch: set once on an engine's physics when the game installs.</summary>
public static class KitCollisions
{
    /// <summary>
    /// View models touch nothing; a thrown or shot thing passes through the player who threw it; dead bodies do not trip the
    /// player up. Everything else collides.
    /// </summary>
    public static void Configure(PhysicsWorld physics)
    {
        for (var layer = 0; layer < 32; layer++)
            physics.IgnoreLayerCollision(KitLayers.Weapon, layer);
        physics.IgnoreLayerCollision(KitLayers.Projectile, KitLayers.Player);
        physics.IgnoreLayerCollision(KitLayers.DeadBody, KitLayers.Player);
    }
}
