/*
 * Checks the birds that ChickenTemplates builds: hit points, health type, colliders, weights,
 * looks, and how each kind falls when killed. The constructor lays a ground for the bodies to land
 * on, Make places a bird of a kind, and Find looks up a part by name. For the fall, Anchors
 * records where each joint sits on the chest while the bird is whole, and WorstGap later measures
 * how far the joints have been pulled from there. Anchors must therefore be called before the
 * killing shot.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class ChickenTemplatesTests
{
    private readonly GameTestEngine _game = new();

    public ChickenTemplatesTests()
    {
        GameSounds.RegisterAll(Engine);
        var ground = Engine.CreateObject("Ground");
        ground.Layer = KitLayers.Ground;
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // The box is 1 m thick and centred at -0.5, so its top lies at height 0, where the birds
        // are placed.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    private GameEngine Engine => _game.Engine;

    [Theory]
    [InlineData(ChickenKind.Hen, 100f, typeof(CharacterDamage), typeof(LocationDamage))]
    [InlineData(ChickenKind.BrownHen, 100f, typeof(CharacterDamage), typeof(LocationDamage))]
    [InlineData(ChickenKind.Rooster, 150f, typeof(CharacterDamage), typeof(LocationDamage))]
    [InlineData(ChickenKind.TameHen, 100f, typeof(ChickenDamage), typeof(ChickenLocationDamage))]
    public void EachKind_HasItsHitPoints_AndItsHealthAndReceiversCountAsItsKindDoes(ChickenKind kind, float hitPoints, Type health, Type receivers)
    {
        var bird = Make(kind);
        var ai = bird.GetComponent<AI>()!;

        Assert.Equal(hitPoints, ai.Health!.hitPoints);
        // IsType wants the exact type, so a subclass would fail here.
        Assert.IsType(health, ai.Health);
        Assert.All(bird.GetComponentsInChildren<BodyPartReceiver>(), r => Assert.IsType(receivers, r));
        // The brain has a separate property for each health type. The one that fits the kind must
        // hold the same component that Health returns.
        Assert.Same(ai.Health, health == typeof(CharacterDamage) ? ai.CharacterDamageComponent : ai.ChickenDamageComponent);
    }

    /// <summary>
    /// The multiplier scales a hit on that part: 25 points cost 75 on the head, 25 on the chest and
    /// 15 on a wing or leg.
    /// </summary>
    [Theory]
    [InlineData("Head", 3f, true)]
    [InlineData("Chest", 1f, false)]
    [InlineData("Tail", 1f, false)]
    [InlineData("LeftWing", 0.6f, false)]
    [InlineData("RightWing", 0.6f, false)]
    [InlineData("LeftLeg", 0.6f, false)]
    [InlineData("RightLeg", 0.6f, false)]
    public void EveryPart_HasAColliderAndAReceiverOfItsMultiplier_OnlyTheHeadBeingAHead(string part, float multiplier, bool head)
    {
        var bird = Make(ChickenKind.Hen);
        var piece = Find(bird, part);
        var receiver = piece.GetComponent<BodyPartReceiver>()!;

        Assert.NotNull(piece.GetComponent<Collider>());
        Assert.Equal(multiplier, receiver.damageMultiplier);
        Assert.Equal(head, receiver.headShot is not null);
        Assert.Same(bird.GetComponent<AI>(), receiver.AIComponent);
        // The brain's list must hold each part's collider, because the death code goes by this
        // list when it stops a fallen bird from colliding with the player.
        Assert.Contains(piece.GetComponent<Collider>(), bird.GetComponent<AI>()!.AIColliders);
    }

    /// <summary>
    /// The number of bodies decides the death: with several a bird goes limp itself, and with one,
    /// as the brown hen has, it is swapped for a dead body.
    /// </summary>
    [Theory]
    [InlineData(ChickenKind.Hen, 7)]
    [InlineData(ChickenKind.Rooster, 7)]
    [InlineData(ChickenKind.TameHen, 7)]
    [InlineData(ChickenKind.BrownHen, 1)]
    public void ALivingBird_IsOnTheEnemyLayer_ItsBodiesKinematicAndOfARealBirdsWeight(ChickenKind kind, int bodies)
    {
        var bird = Make(kind);
        Engine.Step(1);

        var rigid = bird.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(bodies, rigid.Count);
        Assert.All(rigid, b => Assert.True(b.IsKinematic));
        // The sum is tested, so the same range holds whether the weight is in one body or spread
        // over seven.
        Assert.InRange(rigid.Sum(b => b.Mass), 1.1f, 3.5f);
        Assert.All(bird.GetComponentsInChildren<Collider>(), c => Assert.Equal(KitLayers.Enemy, c.GameObject.Layer));
    }

    [Fact]
    public void ARooster_IsBiggerThanAHen_AndPecks()
    {
        var hen = Make(ChickenKind.Hen);
        // Placed 3 m aside so that the two birds do not overlap.
        var rooster = Make(ChickenKind.Rooster, new Vector3(3f, 0f, 0f));

        Assert.True(Find(rooster, "Head").Transform.Position.Y > Find(hen, "Head").Transform.Position.Y + 0.08f);
        Assert.True(rooster.GetComponent<AI>()!.fightsBack);
        Assert.Same(rooster.GetComponent<NPCAttack>(), rooster.GetComponent<AI>()!.NPCAttackComponent);
        Assert.Null(hen.GetComponent<NPCAttack>());
    }

    [Fact]
    public void OnePistolHeadshot_LeavesAFreshHenAlive_AndTwoKillHer()
    {
        var hen = Make(ChickenKind.Hen);
        var head = Find(hen, "Head").GetComponent<Collider>()!;
        var health = hen.GetComponent<AI>()!.Health!;
        Engine.Step(1);

        Hits.Deliver(head, 25f, Vector3.UnitZ, new Vector3(0, 1, -10), null, isPlayer: true, isExplosion: false);
        // Copied now, because the second shot changes the same field. 25 times 3 is 75, which
        // leaves 25 of her 100 points, and the next 75 kill her.
        var afterOne = health.hitPoints;
        Hits.Deliver(head, 25f, Vector3.UnitZ, new Vector3(0, 1, -10), null, isPlayer: true, isExplosion: false);

        Assert.Equal(25f, afterOne);
        Assert.True(health.IsDead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotHen_FallsAsOneBody_AndSettlesOnTheGround(bool explosion)
    {
        var hen = Make(ChickenKind.Hen);
        var parts = hen.GetComponentsInChildren<Rigidbody>();
        Engine.Step(30);
        // Taken while the hen is alive and her parts are where they belong; taken after the shot,
        // a joint already pulled apart would pass as correct.
        var anchors = Anchors(hen);
        var health = hen.GetComponent<AI>()!.Health!;

        // The explosion comes from ground level close by and the shot from 8 m away. The 500
        // points kill her outright in both cases.
        health.ApplyDamage(500f, Vector3.Normalize(new Vector3(0.3f, 0.2f, 1f)), explosion ? new Vector3(1f, 0f, -1f) : new Vector3(0f, 1.5f, -8f), null, !explosion, explosion, parts[0], 2.75f);
        var worst = 0f;
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            Engine.Step(1);
            // The gap is followed through the whole 12 s, since a joint can stretch on impact and
            // close again before the bird lies still.
            worst = MathF.Max(worst, WorstGap(anchors));
        }

        // An unstable simulation ends in infinite or undefined positions, so this comes first and
        // names that failure plainly.
        Assert.All(parts, p => Assert.True(float.IsFinite(p.Transform.Position.Length())));
        Assert.All(parts, p => Assert.True(p.Velocity.Length() < 0.05f, $"{p.GameObject.Name} still moves at {p.Velocity}"));
        // The lower bound lets a part sink 2 cm into the ground; the upper one catches a bird left
        // hanging in the air.
        Assert.All(parts, p => Assert.InRange(p.Transform.Position.Y, -0.02f, 0.5f));
        Assert.True(WorstGap(anchors) < 0.01f, $"a joint is {WorstGap(anchors)} m apart at rest");
        // While falling, a joint may give up to 10 cm, ten times what is allowed at rest.
        Assert.True(worst < 0.1f, $"a joint stretched to {worst} m in the fall");
    }

    [Fact]
    public void ABrownHen_IsSwappedAtDeathForALimpBodyInHerPose_InAPuffOfFeathers()
    {
        var hen = Make(ChickenKind.BrownHen);
        // Half a second of animation first, so the pose handed over is the one she is in and not
        // simply the built one.
        Engine.Step(30);
        // Saved before the shot, as the swap destroys her and her chest with her.
        var chestAt = Find(hen, "Chest").Transform.Position;
        var health = hen.GetComponent<AI>()!.Health!;

        health.ApplyDamage(500f, Vector3.UnitZ, new Vector3(0f, 0.3f, -5f), null, true, false, null, 2.75f);
        var dead = health.dead!;
        // Read before the next step, because from then on the limp body falls and its chest leaves
        // the place it was given.
        var deadChestAt = dead.Find("Chest")!.Position;
        Engine.Step(2);

        Assert.True(hen.IsDestroyed);
        Assert.True(Vector3.Distance(chestAt, deadChestAt) < 1e-4f);
        Assert.All(dead.GameObject.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.IsKinematic));
        Assert.True(Engine.FindObjectsOfType<Feather>().Count >= HitFeathers.PerDeath);
    }

    [Theory]
    [InlineData(ChickenKind.Hen)]
    [InlineData(ChickenKind.BrownHen)]
    [InlineData(ChickenKind.Rooster)]
    public void TheTameHens_LookUnlikeEveryBirdToShoot_DarkAndCollared(ChickenKind target)
    {
        var tame = Make(ChickenKind.TameHen);
        var other = Make(target, new Vector3(3f, 0f, 0f));

        var (tameBody, targetBody) = (Plumage(tame), Plumage(other));

        // A distance between colours with channels from 0 to 1, where black and white are about
        // 1.73 apart.
        Assert.True(Vector3.Distance(tameBody, targetBody) > 0.35f, $"a tame hen's plumage {tameBody} is near a {target}'s {targetBody}");
        // The collar is found by its colour, a strong blue with little red among the throat's
        // vertex colours, so recolouring it past these limits breaks the test.
        Assert.Contains(Find(tame, "Throat").GetComponent<MeshRenderer>()!.Mesh!.Colors, c => c.B > 0.8f && c.R < 0.3f);
        Assert.DoesNotContain(Find(other, "Throat").GetComponent<MeshRenderer>()!.Mesh!.Colors, c => c.B > 0.8f && c.R < 0.3f);
    }

    // The chest's main colour, as red, green and blue.
    private static Vector3 Plumage(GameObject bird)
    {
        var colours = Find(bird, "Chest").GetComponent<MeshRenderer>()!.Mesh!.Colors;
        // The mean over the vertices, so a few of another colour shift it only a little.
        return colours.Select(c => new Vector3(c.R, c.G, c.B)).Aggregate(Vector3.Zero, (a, b) => a + b) / colours.Length;
    }

    private GameObject Make(ChickenKind kind, Vector3? at = null) =>
        Engine.Instantiate(ChickenTemplates.For(kind), at ?? Vector3.Zero, Quaternion.Identity);

    private static GameObject Find(GameObject bird, string name) => Descendant(bird.Transform, name)!.GameObject;

    /// <summary>
    /// Searches depth first, starting with the object itself, and returns the first match, so a
    /// name used twice gives the earlier one. Returns null when nothing matches, which Find then
    /// turns into a null reference failure.
    /// </summary>
    private static Transform? Descendant(Transform from, string name)
    {
        if (from.GameObject.Name == name)
            return from;
        foreach (var child in from.Children)
        {
            if (Descendant(child, name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Where each joint holds its part, in the chest's own space, as the bird was built.</summary>
    private static List<(CharacterJoint Joint, Vector3 OnChest)> Anchors(GameObject bird) =>
        [.. bird.GetComponentsInChildren<CharacterJoint>().Select(j =>
        {
            var chest = j.ConnectedBody!.Transform;
            // The conjugate of a unit rotation is its inverse, so this turns the world offset back
            // into the chest's own axes. It then stays the same however the chest moves.
            return (j, Vector3.Transform(AnchorOf(j) - chest.Position, Quaternion.Conjugate(chest.Rotation)));
        })];

    /// <summary>How far apart the worst joint's two sides are: where the part holds its anchor against where the chest does.</summary>
    private static float WorstGap(List<(CharacterJoint Joint, Vector3 OnChest)> anchors) =>
        anchors.Max(a =>
        {
            var chest = a.Joint.ConnectedBody!.Transform;
            // Puts the recorded offset back into the world with the chest's present pose, the
            // reverse of what Anchors did. Right after recording the distance is about 0, and it
            // grows only as part and chest drift apart. Max throws on an empty list, so the bird
            // must have at least one joint.
            return Vector3.Distance(AnchorOf(a.Joint), chest.Position + Vector3.Transform(a.OnChest, chest.Rotation));
        });

    /// <summary>
    /// Goes through the joint's own matrix, so it gives the part's side of the joint, without
    /// reference to the chest.
    /// </summary>
    private static Vector3 AnchorOf(CharacterJoint joint) =>
        Vector3.Transform(joint.Anchor, joint.Transform.LocalToWorldMatrix);
}
