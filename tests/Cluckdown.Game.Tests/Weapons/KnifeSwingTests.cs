/*
 * Swings the knife through the fire input and checks its reach, how long the weapon counts as
 * being in a swing, and that it uses no ammunition. The constructor puts the knife in hand; each
 * test then taps fire and runs time forward through the wind-up, the strike and the end. For the
 * reach test, a witness on the hen notes the knife's state at the moment of the hit.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons;

[Collection(GameTestCollection.Name)]
public sealed class KnifeSwingTests
{
    private readonly ArmedPlayer _player = new();

    public KnifeSwingTests()
    {
        InitialRecord.Restore();
        _player.Take(WeaponRoster.KnifeNumber);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(1.4f, true)]
    [InlineData(2.3f, false)]
    public void ASwing_StrikesWhatIsWithinReach_InTheMiddleOfTheSwing(float distance, bool struck)
    {
        var hen = Witness(distance);

        _player.Driver.Tap(GameActions.Fire);
        _player.Run(0.6f);

        // The exact count also shows that one swing hurts a target once, however many frames it
        // lasts.
        Assert.Equal(struck ? 1 : 0, hen.Hits.Count);
        if (struck)
        {
            var hit = hen.Hits[0];
            Assert.Equal((50f, true, false), (hit.Damage, hit.IsPlayer, hit.IsExplosion));
            Assert.True(hit.SwingDelay > 0f && hit.Active, "The hit came outside the swing, so no stab from behind could happen.");
        }
    }

    [Fact]
    public void TheSwing_CountsAsAMeleeSwingWhileItLasts_AndThenNoLonger()
    {
        var knife = _player.Current;

        _player.Driver.Tap(GameActions.Fire);
        _player.Step(2);
        Assert.True(knife.meleeSwingDelay > 0f);
        // Stops just past the wind-up, while the blade is active.
        _player.Run(KnifeSwing.WindUp + 0.02f);
        Assert.True(knife.meleeActive);
        // A further full swing time from the middle of the swing is sure to pass its end.
        _player.Run(WeaponRoster.Knife.SwingTime);

        Assert.False(knife.meleeActive);
        Assert.Equal(0f, knife.meleeSwingDelay);
    }

    [Fact]
    public void Swings_TakeNoRounds_AndLeaveTheGrenadesAlone()
    {
        Variables.totalGernades = 3;
        var knife = _player.Current;
        var fire = _player.Fire<KnifeSwing>();

        // A gap of 0.6 seconds lets each swing finish, so four taps count as four swings.
        for (var i = 0; i < 4; i++)
        {
            _player.Driver.Tap(GameActions.Fire);
            _player.Run(0.6f);
        }

        Assert.Equal(4, fire.ShotsFired);
        Assert.Equal((0, 0, 3), (knife.bulletsLeft, knife.ammo, Variables.totalGernades));
    }

    private SwingWitness Witness(float distance)
    {
        var hen = _player.Engine.CreateObject("Hen");
        hen.Layer = KitLayers.Enemy;
        // Adding the sphere's radius makes the distance run to its near side: for 1.4 the centre
        // is at 1.55.
        hen.Transform.Position = _player.Eye.Position + new Vector3(0f, 0f, distance + 0.15f);
        hen.AddComponent<SphereCollider>().Radius = 0.15f;
        // Kinematic, so gravity does not pull the hen out of the knife's path.
        hen.AddComponent<Rigidbody>().IsKinematic = true;
        var witness = hen.AddComponent<SwingWitness>();
        // The witness reads this weapon at every hit, so it must be set before the swing.
        witness.Knife = _player.Current;
        return witness;
    }
}
