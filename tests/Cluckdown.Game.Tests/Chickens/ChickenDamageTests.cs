/*
 * Checks that an enemy with ChickenDamage dies like any other, with a headshot counted and a
 * ragdoll where it has two bodies, but brings no money, no kill count and no save. One hit on the
 * head does the killing, with a frame before it and one after.
 */
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class ChickenDamageTests
{
    private readonly EnemyStage _stage = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AGameChickensDeath_PaysNothing_ButItDiesAsAKitEnemyDoes(int bodies)
    {
        var hen = _stage.Enemy<ChickenDamage, ChickenLocationDamage>(bodies, hitPoints: 20f);
        Variables.playerMoney = 700;
        _stage.Engine.Step(1);

        // The 10 points kill an enemy of 20 only because the head multiplies them.
        hen.Head.ApplyDamage(10f, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero, _stage.Player.Transform, true, false);
        _stage.Engine.Step(1);

        Assert.True(hen.Health.IsDead);
        Assert.True(hen.Head.headShotState);
        Assert.Equal(bodies == 2, hen.Health.ragdollActive);
        Assert.Equal(700, Variables.playerMoney);
        Assert.Equal(0, LevelManager.EnimesToKill);
        Assert.Equal(1, LevelManager.HeadShots);
        Assert.Equal(0, Variables.playerMoneyGained);
        // The missing key shows that nothing was written at all, which an unchanged amount alone
        // would not.
        Assert.False(_stage.Game.Store.HasKey(nameof(Variables.playerMoney)));
    }
}
