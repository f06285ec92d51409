/*
 * Checks which pairs of layers the physics world lets collide once KitCollisions.Configure has run
 * on a fresh engine, one pair to a row.
 */
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World;

public sealed class KitCollisionsTests
{
    [Theory]
    [InlineData(KitLayers.Weapon, KitLayers.Ground, false)]
    [InlineData(KitLayers.Weapon, KitLayers.Weapon, false)]
    [InlineData(KitLayers.Weapon, KitLayers.Enemy, false)]
    [InlineData(KitLayers.Projectile, KitLayers.Player, false)]
    [InlineData(KitLayers.DeadBody, KitLayers.Player, false)]
    [InlineData(KitLayers.Projectile, KitLayers.Enemy, true)]
    [InlineData(KitLayers.Projectile, KitLayers.Ground, true)]
    [InlineData(KitLayers.Player, KitLayers.World, true)]
    [InlineData(KitLayers.Player, KitLayers.Enemy, true)]
    [InlineData(KitLayers.DeadBody, KitLayers.Ground, true)]
    public void TheKitsLayers_CollideAsTheGameNeeds(int a, int b, bool collide)
    {
        var engine = TestEngines.Create();

        KitCollisions.Configure(engine.Physics);

        // The engine holds the opposite of the row's flag, so it is negated: Weapon against Ground
        // is false, and both calls must return true. Asking in both orders proves the rule
        // symmetric.
        Assert.Equal(!collide, engine.Physics.GetIgnoreLayerCollision(a, b));
        Assert.Equal(!collide, engine.Physics.GetIgnoreLayerCollision(b, a));
    }
}
