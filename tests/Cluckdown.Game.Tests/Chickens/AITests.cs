/*
 * Checks how hens and roosters react to noise, wounds and the player. Each test puts birds on the
 * FlockStage, runs it briefly so they settle, sets off one cause through the registry's alarm, a
 * hit or a moved player, then runs it again and reads moods and positions. The order matters,
 * because starting values must be read after settling and before the cause. The test class is
 * created anew for each test, so the stage in the field is not carried from one to the next.
 */
using System.Numerics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class AITests
{
    private readonly FlockStage _stage = new();

    [Fact]
    public void HensInEarshotOfANoise_RunFromIt_AndThoseFartherOff_GoOnAsTheyWere()
    {
        var noise = Vector3.Zero;
        // The alarm below reaches 25 m, so the hens at 5 m and 15 m hear it and the one at 40 m
        // does not.
        var hens = new[] { 5f, 15f, 40f }.Select(d => _stage.Bird(ChickenKind.Hen, new Vector3(d, 0f, 0f))).ToList();
        _stage.Run(0.5f);
        var before = hens.Select(h => Vector3.Distance(h.Transform.Position, noise)).ToList();

        _stage.Registry.Alarm(noise, 25f);
        _stage.Run(2.5f);

        Assert.True(Vector3.Distance(hens[0].Transform.Position, noise) > before[0] + 4f);
        Assert.True(Vector3.Distance(hens[1].Transform.Position, noise) > before[1] + 4f);
        // The far hen goes on wandering, so she need not stand still, only drift less than her
        // home radius.
        Assert.True(MathF.Abs(Vector3.Distance(hens[2].Transform.Position, noise) - before[2]) < hens[2].homeRadius);
        Assert.Equal([AiMood.Flee, AiMood.Flee, AiMood.Wander], hens.Select(h => h.Mood));
    }

    [Fact]
    public void ABlastThatHitsOneHen_SendsTheFlockRoundItRunning()
    {
        var hit = _stage.Bird(ChickenKind.Hen, new Vector3(0f, 0f, 0f));
        var near = _stage.Bird(ChickenKind.BrownHen, new Vector3(12f, 0f, 0f));
        var far = _stage.Bird(ChickenKind.Hen, new Vector3(60f, 0f, 0f));
        _stage.Run(0.5f);

        // The blast is at x = -2, which puts the second hen 14 m from it and the third 62 m.
        hit.Health!.ApplyDamage(20f, Vector3.UnitY, new Vector3(-2f, 0f, 0f), null, false, true, null, 1f);
        _stage.Run(1.5f);

        Assert.Equal(AiMood.Flee, hit.Mood);
        Assert.Equal(AiMood.Flee, near.Mood);
        Assert.Equal(AiMood.Wander, far.Mood);
        // She starts at x = 12 with the blast on her lower side, so fleeing must raise X.
        Assert.True(near.Transform.Position.X > 14f);
    }

    [Fact]
    public void AHenThatIsShot_RunsFromWhereTheShotCameFrom()
    {
        var hen = _stage.Bird(ChickenKind.Hen, Vector3.Zero);
        _stage.Run(0.5f);

        // The shot comes from x = -20, so running from its source means running toward positive X.
        hen.Health!.ApplyDamage(25f, Vector3.UnitX, new Vector3(-20f, 1.5f, 0f), null, true, false, null, 1f);
        _stage.Run(2f);

        Assert.True(hen.Transform.Position.X > 4f, $"the hen is at {hen.Transform.Position}");
    }

    [Fact]
    public void AHen_RunsFromAPlayerWhoComesClose_AndSettlesWhenLeftAlone()
    {
        var hen = _stage.Bird(ChickenKind.Hen, Vector3.Zero);
        _stage.PlacePlayer(new Vector3(0f, 0f, -10f));
        _stage.Run(1f);
        var calm = hen.Mood;

        _stage.PlacePlayer(new Vector3(0f, 0f, -2.5f));
        _stage.Run(2f);
        // Read before the long quiet spell, since a settled hen may wander back from where her
        // flight ended.
        var ran = hen.Transform.Position.Z;
        _stage.Run(8f);

        Assert.Equal(AiMood.Wander, calm);
        Assert.True(ran > 5f, $"the hen only got to {hen.Transform.Position}");
        Assert.Equal(AiMood.Wander, hen.Mood);
    }

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 2f)]
    public void AnAlertedRooster_GoesForThePlayer_AndPecksEveryFewTenthsOfASecond_ForLessWithTheVest(int vest, float peck)
    {
        // With this setting at 1, each peck costs the player 2 points instead of 4.
        _stage.Game.Store.SetInt(PreferenceKeys.IsGearSold1, vest);
        var rooster = _stage.Bird(ChickenKind.Rooster, new Vector3(0f, 0f, 8f));
        _stage.PlacePlayer(Vector3.Zero);
        _stage.Run(0.5f);

        _stage.Registry.Alarm(new Vector3(0f, 0f, 4f), 25f);
        _stage.Run(6f);

        var taken = _stage.Hits!.Taken;
        Assert.True(rooster.huntPlayer);
        Assert.Same(_stage.Player.Transform, rooster.target);
        // Pecks are at least 0.8 s apart, so 6 s has room for seven gaps and eight pecks at most;
        // the low bound of three leaves time for the run over.
        Assert.InRange(taken.Count, 3, 8);
        Assert.All(taken, t => Assert.Equal((peck, false, false, rooster.Transform), (t.Damage, t.IsPlayer, t.IsExplosion, t.Attacker)));
        for (var i = 1; i < taken.Count; i++)
            Assert.True(taken[i].At - taken[i - 1].At >= 0.8 - 1e-6);
    }

    [Fact]
    public void ARoosterThatIsShot_TurnsOnThePlayerInsteadOfRunning()
    {
        var rooster = _stage.Bird(ChickenKind.Rooster, new Vector3(0f, 0f, 10f));
        _stage.PlacePlayer(Vector3.Zero);
        _stage.Run(0.5f);

        rooster.Health!.ApplyDamage(10f, Vector3.UnitZ, _stage.Player.Transform.Position, null, true, false, null, 1f);
        _stage.Run(4f);

        Assert.Equal(AiMood.Hunt, rooster.Mood);
        Assert.True(rooster.Transform.Position.Z < 1.5f, $"the rooster is at {rooster.Transform.Position}");
    }

    [Fact]
    public void ACarelessPlayer_IsPeckedToDeath_AndTheRoosterThenLeavesThemBe()
    {
        // This test needs a player with an FPSPlayer component that can die, so it builds its own
        // armed stage and leaves the shared one alone.
        var stage = new FlockStage(armed: true);
        var rooster = stage.Bird(ChickenKind.Rooster, new Vector3(0f, 0f, 3f));
        stage.PlacePlayer(Vector3.Zero);
        var player = stage.Player.GetComponent<FPSPlayer>()!;
        stage.Run(0.5f);
        rooster.Provoke();

        // A hundred points at 4 a peck is 25 pecks; at 0.8 s each that takes 20 s, and 3 s more
        // cover the approach.
        stage.Run(100f / 4f * 0.8f + 3f);

        Assert.True(player.IsDead);
        Assert.NotEqual(AiMood.Hunt, rooster.Mood);
    }

    [Fact]
    public void AQuietRooster_LeavesThePlayerAlone()
    {
        var rooster = _stage.Bird(ChickenKind.Rooster, new Vector3(0f, 0f, 3f));
        _stage.PlacePlayer(Vector3.Zero);

        _stage.Run(5f);

        Assert.False(rooster.huntPlayer);
        Assert.Empty(_stage.Hits!.Taken);
    }

    /// <summary>
    /// The hen at the origin has her back to negative Z. The point (0.8, -1.2) is about 1.44 m off
    /// and still counts as behind, while 1.5 m to the side, 1.5 m ahead or 4 m back does not.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.5f, true)]
    [InlineData(0.8f, -1.2f, true)]
    [InlineData(0f, 1.5f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0f, -4f, false)]
    public void TheBrain_TellsWhenThePlayerStandsCloseBehindIt(float x, float z, bool behind)
    {
        var hen = _stage.Bird(ChickenKind.Hen, Vector3.Zero);
        _stage.PlacePlayer(new Vector3(x, 0f, z));

        // A single frame, so the hen has hardly had time to turn or walk away from the tested
        // offset.
        _stage.Run(1f / 60f);

        Assert.Equal(behind, hen.playerIsBehind);
    }

    [Fact]
    public void ABird_FindsAPlayerWhoArrivesAfterIt_WithinASecond()
    {
        var hen = _stage.Bird(ChickenKind.Hen, Vector3.Zero);
        // Both steps are needed: the reference is cleared, and the tag is taken off so that the
        // search cannot find the player again.
        hen.playerObj = null;
        _stage.Player.Tag = "Untagged";
        _stage.Run(2f);
        var before = hen.playerObj;

        _stage.Player.Tag = AI.PlayerTag;
        _stage.Run(NPCRegistry.PlayerSearchInterval + 0.1f);

        Assert.Null(before);
        Assert.Same(_stage.Player, hen.playerObj);
    }

    [Fact]
    public void ADeadHen_HearsNothing_AndStaysWhereSheFell()
    {
        var hen = _stage.Bird(ChickenKind.BrownHen, Vector3.Zero);
        // Without a replacement body the hen's own object stays in the scene, so her position and
        // mood can still be read after death.
        hen.Health!.deadReplacement = null;
        _stage.Run(0.5f);
        hen.Health.ApplyDamage(500f, Vector3.UnitZ, new Vector3(0f, 1f, -5f), null, true, false, null, 1f);
        var fell = hen.Transform.Position;

        _stage.Registry.Alarm(Vector3.Zero, 25f);
        _stage.Run(2f);

        Assert.Equal(fell, hen.Transform.Position);
        Assert.Equal(AiMood.Still, hen.Mood);
    }
}
