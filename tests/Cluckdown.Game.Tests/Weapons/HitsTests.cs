/*
 * Checks how Hits.Deliver finds who takes a hit: it starts at the struck collider's object, climbs
 * through the parents to the nearest enabled receiver, deals the damage there and returns what
 * kind of target was reached. Each test builds a small tree of objects in a test engine and calls
 * Deliver directly, with no physics step. The nested Receiver records what arrives.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class HitsTests
{
    private readonly GameEngine _engine = TestEngines.Create();

    [Fact]
    public void AHitOnAPartWithoutAReceiver_GoesToTheNearestParentThatHasOne()
    {
        var body = _engine.CreateObject("Chicken");
        var health = body.AddComponent<Receiver>();
        // The inner call makes "Body" under the chicken first, so the wing sits two levels below
        // the receiver and the search has to climb past an object that has none.
        var wing = _engine.CreateObject("Wing", _engine.CreateObject("Body", body.Transform).Transform);
        var collider = wing.AddComponent<BoxCollider>();

        var reached = Hits.Deliver(collider, 25f, Vector3.UnitZ, new Vector3(0, 1, -5), attacker: null, isPlayer: true, isExplosion: false);

        Assert.Equal(HitTarget.Receiver, reached);
        Assert.Equal([(25f, true, false)], health.Hits);
    }

    [Fact]
    public void TheReceiverOnThePartItself_TakesTheHit_NotTheOneAboveIt()
    {
        var body = _engine.CreateObject("Chicken");
        var health = body.AddComponent<Receiver>();
        var head = _engine.CreateObject("Head", body.Transform);
        var headReceiver = head.AddComponent<Receiver>();

        Hits.Deliver(head.AddComponent<SphereCollider>(), 10f, Vector3.UnitZ, Vector3.Zero, null, isPlayer: false, isExplosion: true);

        // Only the head's receiver may record the hit; passing it on as well would hurt one
        // creature twice for one strike.
        Assert.Equal([(10f, false, true)], headReceiver.Hits);
        Assert.Empty(health.Hits);
    }

    [Fact]
    public void ADisabledReceiver_PassesTheHitOn_AndNoReceiverAtAllReachesNothing()
    {
        var body = _engine.CreateObject("Chicken");
        var health = body.AddComponent<Receiver>();
        var part = _engine.CreateObject("Leg", body.Transform);
        // The component stays on the leg, so finding a receiver is not enough: the search must
        // also look at whether it is enabled.
        part.AddComponent<Receiver>().Enabled = false;
        var wall = _engine.CreateObject("Wall").AddComponent<BoxCollider>();

        Hits.Deliver(part.AddComponent<BoxCollider>(), 5f, Vector3.UnitZ, Vector3.Zero, null, true, false);

        Assert.Single(health.Hits);
        Assert.Equal(HitTarget.Nothing, Hits.Deliver(wall, 5f, Vector3.UnitZ, Vector3.Zero, null, true, false));
    }

    [Fact]
    public void AReceiverOnThePlayersLayer_IsReportedAsThePlayer()
    {
        var player = _engine.CreateObject("FPS Main_Player");
        // The layer of the receiver's object decides the result. The isPlayer argument is false
        // below, because it describes the one who attacks.
        player.Layer = KitLayers.Player;
        player.AddComponent<Receiver>();

        Assert.Equal(HitTarget.Player, Hits.Deliver(player.AddComponent<CapsuleCollider>(), 3f, Vector3.UnitX, Vector3.Zero, null, false, false));
    }

    /// <summary>
    /// Leaves out the direction, position and attacker, so whole lists can be compared with short
    /// tuples.
    /// </summary>
    private sealed class Receiver : Component, IDamageReceiver
    {
        public List<(float Damage, bool IsPlayer, bool IsExplosion)> Hits { get; } = [];

        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
            Hits.Add((damage, isPlayer, isExplosion));
    }
}
