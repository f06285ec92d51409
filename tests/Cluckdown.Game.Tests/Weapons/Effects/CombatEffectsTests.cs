/*
 * Checks that CombatEffects.In returns one shared instance per engine and builds a new one after
 * the old object is destroyed.
 */
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Weapons.Effects;

public sealed class CombatEffectsTests
{
    [Fact]
    public void AScene_HasOneSetOfEffects_AndANewOneOnceThoseAreGone()
    {
        var engine = TestEngines.Create();
        var other = TestEngines.Create();

        var first = CombatEffects.In(engine);
        Assert.Same(first, CombatEffects.In(engine));
        Assert.NotSame(first, CombatEffects.In(other));

        engine.Destroy(first.GameObject);
        // A frame runs before the next lookup, so the destruction has been processed by then.
        engine.Step(1f / 60f);
        var next = CombatEffects.In(engine);

        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
        Assert.Same(next, CombatEffects.In(engine));
    }
}
